/*
 * Shows one achievement record as a row and lets the player act on it. Build lays out the parts
 * once; SetData then stores a record and UpdateState repaints everything from it, so a row can be
 * handed another record at any time. A press on the button runs Claim, which reads the same stored
 * record and either claims its milestone through AchievementRules or sends the player to the task.
 * After a claim the row repaints itself before the reward's flight begins.
 */
using Quabble.Collection;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>One achievement in the list: its next milestone's reward, description and progress, and a button to claim it or go.</summary>
public sealed class Achievement_UI_Item : Component
{
    public const float Height = 260;

    private const string Placement = "achievement_go_game";
    private const float ButtonWidth = 220;
    private const float PictureSize = 150;
    private const float QGameRewardSize = 100;
    private const float TextLeft = PictureSize + 46;

    // The description reaches a little nearer the picture than the bar, whose left end the reward's amount leans on.
    private const float DescriptionLeft = PictureSize + 30;
    /// <summary>The room of the description: the row's width beside the picture, in two lines.</summary>
    public const float DescriptionWidth = PopupFrame.ContentWidth - DescriptionLeft - 14;
    /// <summary>
    /// What the button leaves free: the bar starts at TextLeft (150 + 46 = 196), and the 48 is the
    /// button's 24 from the right edge plus a gap of 24 between the two.
    /// </summary>
    private const float BarWidth = PopupFrame.ContentWidth - TextLeft - ButtonWidth - 48;

    private readonly Node m_Finish = Ui.Layer("Reached").On(PlateStyle.Flat(Palette.Reward.WithAlpha(0.35f), 36));
    private readonly ClaimedMark m_Claimed = new(90);
    private readonly Image m_Picture = new Image((Sprite?)null).Sized(PictureSize);
    private readonly QGameRewardRender m_RewardRender = new(QGameRewardSize);
    private readonly QLocalizedLabel m_TxtDes = Ui.Text("", TextStyles.CardSmall);
    private readonly Node m_ClaimText = Ui.ButtonFace(Palette.Go, Ui.Caption("General.Claim", Palette.Go, ButtonWidth - 40));
    private readonly Node m_GoText = Ui.ButtonFace(Palette.Neutral, Ui.Caption("ACH.Go", Palette.Neutral, ButtonWidth - 40));
    private readonly UIProgressBarText m_PTProgress = new();
    private readonly QButton m_BtnClaim = new();

    public AchievementData? m_AchivementData { get; private set; }

    public void SetData(AchievementData record)
    {
        m_AchivementData = record;
        UpdateState();
    }

    public void UpdateState()
    {
        // Without a record or a current milestone the row keeps whatever it showed before.
        if (m_AchivementData is not { } record || record.GetCurrentMilestone() is not { } milestone)
            return;

        bool canClaim = record.CanClaim();
        bool isCompleted = record.CompletedTask();
        // Each part is set both on and off, because the row may have shown a record in another
        // state. A completed record loses the button and gets the claimed mark in its corner.
        m_Finish.SetActive(canClaim);
        m_Claimed.SetActive(isCompleted);
        m_BtnClaim.SetActive(!isCompleted);
        m_ClaimText.SetActive(canClaim);
        m_GoText.SetActive(!canClaim);
        m_RewardRender.SetReward(milestone.reward);
        if (record.GetConfig() is { } config)
            m_Picture.Sprite = Sprite.Load(config.Picture);
        m_TxtDes.Text = record.GetDesAchievement();
        m_PTProgress.SetProgress(record.process, milestone.targetNumber);
        Node.Opacity = isCompleted ? 0.7f : 1;
    }

    /// <summary>Claims the reached milestone, or sends the player off to do the task.</summary>
    public void Claim()
    {
        if (m_AchivementData is not { } record || record.GetCurrentMilestone() is null)
            return;

        // The one button serves both cases, so the record is asked again at the press. A record
        // without a definition has no task to go to, and the press does nothing.
        if (!record.CanClaim())
        {
            if (record.GetConfig() is { } config)
                TasksManager.GoTask(config.type, Placement);
            return;
        }

        if (AchievementRules.Claim(record) is not { } claim)
            return;

        // The repaint may already show the next milestone, so the flight takes its reward from the
        // claim and not from the record.
        UpdateState();
        RewardCollectController.Instance.PlayCollectRewardFlyToButton(claim.Reward, m_RewardRender);
    }

    protected override void Build()
    {
        // Both faces sit on the same button; UpdateState shows one at a time.
        m_BtnClaim.Named("Claim").Sized(ButtonWidth, Ui.SmallButtonHeight).Pressable(m_ClaimText, m_GoText).onClick += Claim;
        Node.Sized(PopupFrame.ContentWidth, Height).On(PlateStyle.Tile).Holding(
            m_Finish.Hidden(),
            m_Picture.Named("Picture").Docked(Anchor.Left, 24),
            m_RewardRender.Docked(Anchor.BottomLeft, PictureSize - 40, 8),
            m_TxtDes.Within(DescriptionWidth, lines: 2).Justified(Anchor.Left).Docked(Anchor.TopLeft, DescriptionLeft, 24),
            m_PTProgress.Node.Sized(BarWidth, 60).Docked(Anchor.BottomLeft, TextLeft, 36),
            m_BtnClaim.Docked(Anchor.BottomRight, 24, 26),
            m_Claimed.Docked(Anchor.BottomRight, 80, 20));
    }
}
