/*
 * Lets the player try on avatars and frames and keep them with Save. Two pages of tiles share one
 * well, and the tab manager switches between them. A tapped tile is selected by its page, which
 * then raises Tapped; the popup previews it on the large picture and works out Save again. Nothing
 * is equipped until Save passes the selections to the pages. Each opening rereads the player's
 * details and refreshes both pages.
 */
using Quabble.Features;
using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>Shows who the player is, and lets them pick an avatar and a frame.</summary>
[Template("UI/Popups2/PopupProfile")]
public sealed class PopupProfile : Popup2UI<PopupProfile>
{
    /// <summary>
    /// The name's row must fit in this: 330 for the text, a gap of 14 and 84 for the pencil make
    /// 428.
    /// </summary>
    private const float DetailsWidth = 430;
    private const float TabWidth = 370;
    // Three rows and the top of a fourth, which says that the page scrolls.
    private const float PageHeight = 640;

    // The tiles scroll inside the well and are cut where its straight edges start, clear of its round corners.
    private static readonly Insets PageInsets = new(Left: 14, Top: 14, Right: 14, Bottom: 14);

    private readonly ProfilePicture picture = new(asset => asset.setupProfile);
    private readonly LimitShowTextLabel textName = new(TextStyles.Card, DetailsWidth - 100);
    private readonly QLocalizedLabel textLevel = Ui.Text("Gameplay.Level", TextStyles.CardSmall, 1);
    private readonly ImageWithTextLabel national = Detail("flags/unknown", new Label(TextStyles.CardSmall));
    private readonly ImageWithTextLabel calendar = Detail("icons/calendar", new Label(TextStyles.CardSmall));
    private readonly UIButtonSimpleText btnSave = new("Common.Save", Palette.Go);
    private readonly UIButtonTab buttonAvatar = Ui.Tab("Profile.Avatars", TabWidth);
    private readonly UIButtonTab buttonFrame = Ui.Tab("Profile.Frames", TabWidth);
    private readonly ProfilePage avatars = new([.. Avatar_Frame_Config.Instance.avatars.Select(config => new AvatarItem(config))]);
    private readonly ProfilePage frames = new([.. Avatar_Frame_Config.Instance.frames.Select(config => new FrameItem(config))]);
    private readonly ScrollView avatarScroll;
    private readonly ScrollView frameScroll;
    private readonly UITabManager tabs;

    /// <summary>
    /// Field initialisers can't read other instance fields, so the scroll views are made here,
    /// before the tabs that hold them.
    /// </summary>
    public PopupProfile()
    {
        avatarScroll = Page(avatars);
        frameScroll = Page(frames);
        tabs = new(new("avatars", buttonAvatar, [avatarScroll], UpdateSave), new("frames", buttonFrame, [frameScroll], UpdateSave));
    }

    public override void SShow()
    {
        base.SShow();
        DateTime today = Clock.Now;
        // Invariant casing keeps a value such as "it" from turning into "İT" under a Turkish
        // culture. The flag and the shown name are both looked up by the result, not by the stored
        // value.
        string country = LeaderboardManager.GetCountryName(ProfileManager.country.ToUpperInvariant());
        picture.ShowEquipped();
        OnChangeName();
        national.SetVal(LeaderboardManager.GetFlag(country), LeaderboardManager.ShownName(country));
        calendar.Text = Localization.Get("Profile.Date", today.Day, today.Month, today.Year);
        textLevel.SetValue(PersistentData.GetCurrentLevel());
        // Tiles may have been unlocked since the last visit, which changes their marks and also
        // their order, as owned ones come first.
        avatars.Refresh();
        frames.Refresh();
        avatarScroll.Offset = frameScroll.Offset = 0;
        UpdateSave();
    }

    /// <summary>Equips what is selected on both tabs.</summary>
    public void Save()
    {
        // Both pages are asked, whichever tab is open. A page with no selection, or a locked one,
        // equips nothing and only refreshes its tiles.
        avatars.EquipSelected();
        frames.EquipSelected();
        UpdateSave();
    }

    protected override INode Layout() => new PopupFrame("Profile.Title", HHide)
    {
        Content =
        [
            Ui.Row(30, picture, Details()),
            Ui.Row(20, buttonAvatar, buttonFrame).With(tabs),
            Ui.Box(PopupFrame.ContentWidth, PageHeight, avatarScroll.Stretched(PageInsets), frameScroll.Stretched(PageInsets))
                .On(PlateStyle.Well).Named("Tiles"),
            btnSave,
        ],
    };

    protected override void Awake()
    {
        base.Awake();
        btnSave.onClick += Save;
        avatars.Tapped += OnClickTile;
        frames.Tapped += OnClickTile;
        UserIdentifyManager.OnPlayerNameChange += OnChangeName;
        // The two pages lie in the same box, so one tab has to be picked before the player taps
        // any.
        tabs.ClickTab(buttonAvatar);
    }

    /// <summary>
    /// The event is static: a handler left on it would keep the destroyed popup in memory and go on
    /// writing to its label.
    /// </summary>
    protected override void OnDestroy() => UserIdentifyManager.OnPlayerNameChange -= OnChangeName;

    private static void ClickOpenPopupRename()
    {
        UiStatusTrack.TrackUI("change_name");
        PopupRename.gInstance.ShowChangeName();
    }

    /// <summary>A tab's tiles, scrolled when there are more rows of them than the well holds.</summary>
    private static ScrollView Page(ProfilePage page) =>
        new(Ui.Column(0, page).Padded(new Insets(Top: 8, Bottom: 8))) { Elastic = true };

    private static ImageWithTextLabel Detail(string icon, Label text) => new(Ui.Picture(icon, 60), text.Within(DetailsWidth - 80));

    private static void GoToLevel()
    {
        UiPopupManager.Instance.HideAll();
        UiStatusTrack.TrackUI("profile_go_game");
        GameController.Instance.PlayNormalLevel();
        TooltipsManager.Instance.TooltipGoTo.HideTooltip();
    }

    private Column Details() => Ui.Column(10,
        Ui.Row(14, textName, Ui.IconButton("pencil", Palette.Neutral, ClickOpenPopupRename, 84).Named("Rename")),
        national,
        calendar,
        Detail("icons/star", textLevel)).Aligned(Anchor.Left).Sized(DetailsWidth, 0);

    private void OnChangeName() => textName.Text = UserIdentifyManager.GetPlayerName();

    /// <summary>
    /// The page has already made this tile its selection. A locked tile is previewed like any
    /// other, with a tooltip on how to earn it, but it doesn't count as a change, so Save goes off.
    /// </summary>
    private void OnClickTile(ProfileItem tile)
    {
        if (tile.IsLock)
            ExplainLock(tile);
        tile.Preview(picture);
        UpdateSave();
    }

    /// <summary>
    /// Each unlock type other than Character gets the tooltip that leads to GoToLevel, so a new
    /// type lands there unless it is given its own case.
    /// </summary>
    private static void ExplainLock(ProfileItem tile)
    {
        UnlockConfig rule = tile.Config.unlockCfg;
        Vector2 tip = GameHelper.GetPosUI(tile.Node, 0, 0.3f);
        if (rule.unlockType == UnlockType.Character)
            TooltipsManager.Instance.TooltipSkin.ShowTooltip(tip.X, tip.Y, rule.GetDesUnlock(), rule.characterRq, tile.Node);
        else
            TooltipsManager.Instance.TooltipGoTo.ShowTooltip(tip.X, tip.Y, rule.GetDesUnlock(), GoToLevel, tile.Node);
    }

    /// <summary>
    /// Only the open tab counts. With an unworn, owned avatar selected and no frame, Save is on
    /// under Avatars, off under Frames, and on again after going back.
    /// </summary>
    private void UpdateSave() => btnSave.SetEnable((buttonAvatar.IsActive ? avatars : frames).HasChange);
}
