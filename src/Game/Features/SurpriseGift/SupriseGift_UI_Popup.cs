/*
 * Shows the gifted character dancing, with its name and flag, and lets the player wear it now or
 * later. SShow opens the popup and then has InitPopup claim the gift through SurpriseGiftRules, so
 * the unlock is done before either button is pressed. Both buttons close the popup and act on the
 * character kept in m_Config.
 */
namespace Quabble.Features;

/// <summary>Presents the character of the player's country. It is theirs once this opens; the buttons only choose who is worn.</summary>
[Template("UI/Popups2/SupriseGift_UI_Popup")]
public sealed class SupriseGift_UI_Popup : Popup2UI<SupriseGift_UI_Popup>
{
    private readonly CharacterRig m_Animation = new();
    private readonly Image flag = new Image().Sized(96, 72);
    private readonly Label characterName = new(TextStyles.CardHeading);
    /// <summary>
    /// Null until a gift has been received, which is why both buttons test it.
    /// </summary>
    private CharacterItemConfig? m_Config;

    public override void SShow()
    {
        base.SShow();
        InitPopup();
    }

    public void InitPopup()
    {
        // A country without a character yields null, and the popup then stays open with its fields
        // untouched.
        if (SurpriseGiftRules.Receive() is not { } gift)
            return;

        m_Config = gift;
        SetSkin(gift.skinName);
        characterName.Text = Localization.Get(gift.NameKey);
        // The invariant upper-casing keeps the code the same under every device language; Turkish
        // rules would turn "i" into a dotted capital.
        flag.Sprite = LeaderboardManager.GetFlag(LeaderboardManager.GetCountryName(gift.countryCode.ToUpperInvariant()));
        SoundController.gInstance?.PlayRewardAppear();
    }

    public void SetSkin(string skinName)
    {
        m_Animation.Dress(skinName);
        m_Animation.Play(CharacterRig.Dance, loop: true);
    }

    public void Later()
    {
        HHide();
        if (m_Config is null)
            return;

        // Only the picture flies here; the skin was unlocked in InitPopup.
        RewardCollectController.Instance.PlayCollectRewardFlyToButton(SurpriseGiftRules.Keepsake(m_Config), this);
    }

    public void UseSkin()
    {
        if (m_Config is not null)
            SurpriseGiftRules.Wear(m_Config);
        HHide();
    }

    protected override INode Layout() => new PopupFrame("SurpriseGift.Title", null)
    {
        Header = Ui.Picture("chests/gift_open", 380),
        Content =
        [
            Ui.Hero(Ui.Box(0, 0, m_Animation).Scaled(1.5f).At(0, -210), 520).With(Effects.Twinkle(520)),
            Ui.Row(20, flag, characterName),
            Ui.Line("SurpriseGift.Line"),
            Ui.Button("Common.UseNow", Palette.Go, UseSkin),
            Ui.Button("SurpriseGift.Later", Palette.Neutral, Later),
        ],
    };
}
