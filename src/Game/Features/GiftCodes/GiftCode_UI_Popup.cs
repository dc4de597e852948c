/*
 * Reads a code from the text field and hands it to GiftCodeRules.Redeem, which decides whether it
 * pays. The button and the field's own submit event both lead to SubmitCode. A refusal goes to
 * Error and leaves the popup open, while a success closes the popups and passes the owed rewards
 * to the collecting popup.
 */
namespace Quabble.Features;

/// <summary>Takes a typed gift code and pays it, once.</summary>
[Template("UI/Popups2/GiftCode_UI_Popup")]
public sealed class GiftCode_UI_Popup : Popup2UI<GiftCode_UI_Popup>
{
    private readonly TextField m_IFCode = Ui.TextField("Code", 680, "GiftCode.Hint");
    private readonly TweenAnimation errorShake = new("error", node => node.PunchPosition(new Vector2(26, 0), 0.4f, swings: 5));
    private readonly QLocalizedLabel m_Error =
        Ui.Text("GiftCode.Error", TextStyles.CardSmall with { Color = Palette.Danger }).Within(PopupFrame.ContentWidth);

    public override void SShow()
    {
        base.SShow();
        // The popup is reused, so the last visit's error and text are cleared.
        m_Error.SetActive(false);
        m_IFCode.Text = "";
        m_IFCode.Focus();
    }

    public override void HHide()
    {
        m_IFCode.Blur();
        base.HHide();
    }

    public void SubmitCode()
    {
        // The typed text stays after a refusal, so the player can correct it. Submitting a
        // redeemed code again also ends here.
        if (GiftCodeRules.Redeem(m_IFCode.Text) is not { } owed)
        {
            Error();
            return;
        }

        // Hiding comes first, so that it cannot take the rewards popup down too.
        UiPopupManager.Instance.HideAll();
        QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(owed);
    }

    public void Error()
    {
        m_Error.SetActive(true);
        errorShake.Restart();
        VibrationController.gInstance?.PlayVibrationClickBtn();
    }

    protected override INode Layout() => new PopupFrame("Settings.GiftCode", HHide)
    {
        Content =
        [
            Ui.Hero("chests/gift_closed"),
            Ui.Line("GiftCode.Line"),
            m_IFCode,
            Ui.Box(PopupFrame.ContentWidth, 44, m_Error.With(errorShake)),
            Ui.Button("GiftCode.Submit", Palette.Go, SubmitCode),
        ],
    };

    protected override void Awake()
    {
        base.Awake();
        m_IFCode.Submitted += _ => SubmitCode();
    }
}
