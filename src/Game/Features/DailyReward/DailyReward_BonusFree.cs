/*
 * Shows the free gift as claimable, cooling down or used up for the day, from the claim count and
 * cooldown in DailyRewardManager. InitBonus sets the whole card from that state, while ClaimBonus
 * takes a gift through DailyBonusRules and changes only what the claim affects. Both stop the
 * current countdown before starting another, so a single handle is enough to control it.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The board's free gift: three times a day, an hour apart, with the wait counted down on its button.</summary>
public sealed class DailyReward_BonusFree : Component
{
    /// <summary>The width of the words between the gift's picture and its button, which take two lines at most.</summary>
    public const float TextWidth = PopupFrame.ContentWidth - Margin - PictureSize - Gap - Gap - ButtonWidth - Margin;

    public const int TextLines = 2;

    private const float Height = 200;
    /// <summary>
    /// These sizes feed both Build and TextWidth, so changing one also changes the room for the
    /// words: 24 + 150 + 10 + 10 + 230 + 24 = 448 comes off the content width.
    /// </summary>
    private const float Margin = 24;
    private const float PictureSize = 150;
    private const float ButtonWidth = 230;
    private const float Gap = 10;

    private readonly QGameRewardRender m_RewardRender = new(PictureSize);
    private readonly UIButtonSimpleText m_BtnClaim = new("General.Claim", Palette.Go, ButtonWidth, Ui.SmallButtonHeight);
    private readonly Node m_Claimed = new ClaimedMark(96).Node;
    /// <summary>
    /// Null until a countdown starts and again after StopCountdown; one that ran to its end leaves
    /// its handle here until then.
    /// </summary>
    private RoutineHandle? countdown;

    /// <summary>
    /// Read back from the opacity that SetValidBonus sets, so a gift that is only cooling down
    /// still counts as valid.
    /// </summary>
    public bool IsValid => Node.Opacity >= 1;

    public void InitBonus()
    {
        m_RewardRender.SetReward(DailyRewardManager.RewardDefault);
        bool isOut = DailyRewardManager.IsOutOfRwFree();
        bool isCooling = DailyRewardManager.IsCDRewardFree();
        m_Claimed.SetActive(isOut);
        m_BtnClaim.SetActive(!isOut);
        m_BtnClaim.SetEnable(!isCooling);
        SetValidBonus(!isOut);
        if (isCooling)
            m_BtnClaim.SetText(GameHelper.SecondToString(DailyRewardManager.GetTimeLeftCDReward()));
        else
            m_BtnClaim.SetKey("General.Claim");

        // Without this, showing the card again during a cooldown would leave two routines writing
        // to the same button. After the third gift a cooldown is still stored, but the button is
        // hidden and needs no countdown.
        StopCountdown();
        if (!isOut && isCooling)
            countdown = StartRoutine(IECDBonusFree());
    }

    public void ClaimBonus()
    {
        if (DailyBonusRules.ClaimFree() is not { } owed)
            return;

        // ClaimFree has already raised the count, so the third claim reads 3 >= 3 and ends the
        // day's gifts. After the first two, the countdown starts from the 60-minute cooldown just
        // stored.
        if (DailyRewardManager.IsOutOfRwFree())
        {
            StopCountdown();
            m_Claimed.SetActive(true);
            m_BtnClaim.SetActive(false);
            SetValidBonus(false);
        }
        else
        {
            StopCountdown();
            countdown = StartRoutine(IECDBonusFree());
        }

        RewardCollectController.Instance.PlayCollectRewardFlyToButton(owed, m_RewardRender);
    }

    public void SetValidBonus(bool valid) => Node.Opacity = valid ? 1 : 0.7f;

    /// <summary>Counts down on its own from the time left when it starts, then offers the gift again.</summary>
    public Routine IECDBonusFree()
    {
        m_BtnClaim.SetEnable(false);
        // The clock is read only once, and each pass then takes off one second. From 3 left, the
        // button is given 2, 1 and 0, a second apart, and the pass after that enables it; a start
        // at zero or below enables it at once.
        for (int left = DailyRewardManager.GetTimeLeftCDReward(); ; left--)
        {
            if (left <= 0)
            {
                m_BtnClaim.SetEnable(true);
                m_BtnClaim.SetKey("General.Claim");
                yield break;
            }

            m_BtnClaim.SetText(GameHelper.SecondToString(left - 1));
            yield return Wait.Seconds(1);
        }
    }

    protected override void Build() => Node.Named("FreeGift").Sized(PopupFrame.ContentWidth, Height).On(PlateStyle.Tile).Holding(
        m_RewardRender.Docked(Anchor.Left, Margin),
        Ui.Text("DailyReward.FreeGift", TextStyles.CardSmall).Within(TextWidth, TextLines).Docked(Anchor.Left, Margin + PictureSize + Gap),
        Ui.Box(ButtonWidth, Ui.SmallButtonHeight, m_BtnClaim, m_Claimed.At(0, 0)).Docked(Anchor.Right, Margin));

    protected override void Awake() => m_BtnClaim.onClick += ClaimBonus;

    private void StopCountdown()
    {
        countdown?.Stop();
        countdown = null;
    }
}
