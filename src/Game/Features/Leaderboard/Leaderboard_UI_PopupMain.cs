/*
 * Shows the generated table of countries in a list that reuses its cells, with the row of the
 * player's own country pinned below when it is ranked. SShow copies the rows from
 * LeaderboardManager into countries, sets the room for the pinned row and reloads the list, which
 * reads countries back through its count callback and FillCell. A press on the pinned row comes
 * back through JumpToRow, which scrolls the list. The players tab holds only a message.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The leaderboard screen: the countries, and a tab for players, of whom none are ranked.</summary>
public sealed class Leaderboard_UI_PopupMain : GameUI
{
    private const float HeaderHeight = 700;
    /// <summary>
    /// Room under the list for the pinned row: its height of 150 and its offset of 30 take 180,
    /// which leaves a gap of 30.
    /// </summary>
    private const float FooterHeight = 210;
    private const float JumpSeconds = 0.5f;

    private static readonly Sprite Hall = Sprite.Load("leaderboard/hall");

    private readonly UIButtonTab m_TabCountry = Ui.Tab("Leaderboard.Countries", 480);
    private readonly UIButtonTab m_TabPlayer = Ui.Tab("Leaderboard.Players", 480);
    private readonly UIButtonTab m_STabWorld = Ui.Tab("Leaderboard.World", 340, Palette.Neutral, 96);
    private readonly UIButtonTab m_STabNational = Ui.Tab("Leaderboard.National", 340, Palette.Neutral, 96);
    private readonly Node pinned = new Node("Pinned").Sized(Leaderboard_UI_RankItem.Width, Leaderboard_UI_RankItem.Height);
    private readonly RecyclingList m_ScrollerC;
    private List<Leaderboard_Data_CountryRank> countries = [];

    /// <summary>
    /// The callback reads the field at each call, so it follows the new list that SShow puts there.
    /// </summary>
    public Leaderboard_UI_PopupMain() =>
        m_ScrollerC = Ui.RowList<Leaderboard_UI_RankItem>(() => countries.Count, Leaderboard_UI_RankItem.Height, FillCell);

    public override UIController.UIState State => UIController.UIState.Leaderboard;

    public static void ClickClose() => UIController.Instance.ShowMenu();

    /// <summary>
    /// Starts painting the hall behind the screen, where the ranks tab is open: its rays and light, window-sized, took 20 to 40 ms
    /// to paint on a busy machine, and the screen's first frame bright enough to wait for them waited for most of it.
    /// </summary>
    public static void PaintAhead()
    {
        if (GameFlowManager.IsUnlockFeature(eFeatureType.Rank))
            Renderer.Prefetch(Hall);
    }

    public override void SShow()
    {
        base.SShow();
        Renderer.Backdrop = Palette.Night;
        // This has to come before Reload, which fills the cells from it. The copy is the screen's
        // own, so a table that changes later shows here only after the next SShow.
        countries = [.. LeaderboardManager.LeaderboardData.countryData];
        bool isRanked = LeaderboardManager.GetMyRank() is not null;
        pinned.SetActive(isRanked);
        m_ScrollerC.Stretched(new Insets(Bottom: isRanked ? FooterHeight : 0)).Reload();
    }

    /// <summary>
    /// The index counts from 0 and ranks from 1: the pinned row passes rank - 1, so rank 25 scrolls
    /// to index 24.
    /// </summary>
    public void JumpToRow(int index)
    {
        // A scroll still gliding would go on changing the offset that the tween writes.
        m_ScrollerC.StopMovement();
        Tween.To(m_ScrollerC, () => m_ScrollerC.Offset, offset => m_ScrollerC.Offset = offset, m_ScrollerC.OffsetOf(index), JumpSeconds,
                TweenProperty.Value)
            .Ease(Ease.InSine);
    }

    protected override INode Layout()
    {
        pinned.Holding(new Leaderboard_UI_RankItemMine(JumpToRow)).Docked(Anchor.Bottom, 0, 30);
        var countryPage = Ui.Layer("Countries", m_ScrollerC, pinned);
        var playerPage = PlayerPage();
        var tabs = new UITabManager(new("countries", m_TabCountry, [countryPage]), new("players", m_TabPlayer, [playerPage]));
        tabs.ClickTab(m_TabCountry);
        return Ui.Layer("Leaderboard",
            Ui.Backdrop(Hall).With(new TapBlocker()),
            Ui.Picture("leaderboard/podium", 620).At(Anchor.Top, 0, -375).With(Effects.Twinkle(new Vector2(600, 320)))
                .PoppingIn(from: 0.6f),
            Ui.Text("Leaderboard.Title", TextStyles.Title).Within(720).At(Anchor.Top, 0, -115),
            Ui.CloseButton(ClickClose).Docked(Anchor.TopRight, 44, 60),
            Ui.Row(20, m_TabCountry, m_TabPlayer).With(tabs).At(Anchor.Top, 0, -HeaderHeight + 70),
            new SafeAreaBanner().Stretched().Holding(Ui.Layer("Pages", countryPage, playerPage).Stretched(new Insets(Top: HeaderHeight))));
    }

    private Node PlayerPage()
    {
        // Neither tab has pages to switch, so the same message stays below both.
        var subTabs = new UITabManager(new("world", m_STabWorld, []), new("national", m_STabNational, []));
        subTabs.ClickTab(m_STabWorld);
        return Ui.Layer("Players",
            Ui.Row(20, m_STabWorld, m_STabNational).With(subTabs).Docked(Anchor.Top, 0, 20),
            Ui.Column(30, Ui.Icon("globe", 300), Ui.Text("Leaderboard.NoPlayers", TextStyles.Body).Within(800, lines: 3)).At(0, 120));
    }

    private void FillCell(Leaderboard_UI_RankItem cell, int index) => cell.Named($"Cell {index}").SetData(countries[index]);
}
