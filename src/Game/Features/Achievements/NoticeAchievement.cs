/*
 * Announces a reached milestone with its reward, its description and a full bar. Init fills the
 * banner from a record and then sets it to leave by itself, while the Go button closes the open
 * popups and opens the achievements tab.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The banner that slides in when an achievement's milestone is reached, with a way to the achievements.</summary>
public sealed class NoticeAchievement : NoticeView
{
    public static readonly Template<NoticeAchievement> Template = new(nameof(NoticeAchievement), () => new NoticeAchievement());

    private readonly QButton m_BtnGo;
    private readonly QGameRewardRender m_RewardRender = new(140);
    private readonly QLocalizedLabel m_TextDes = Ui.Text("", TextStyles.CardSmall);
    private readonly UIProgressBarText m_PBProgress = new();

    public NoticeAchievement() => m_BtnGo = Ui.Button("ACH.Go", Palette.Go, ClickGo, 220, Ui.SmallButtonHeight).Named("Go");

    public AchievementData? Shown { get; private set; }

    public void Init(AchievementData record)
    {
        Shown = record;
        if (record.GetCurrentMilestone() is { } milestone)
        {
            m_RewardRender.SetReward(milestone.reward);
            // The target stands on both sides, so the bar reads full even when progress has run
            // past it: 12 toward a target of 10 shows as 10 of 10.
            m_PBProgress.SetProgress(milestone.targetNumber, milestone.targetNumber);
        }

        m_TextDes.Text = record.GetDesAchievement();

        LeaveInTime();
    }

    public static void ClickGo()
    {
        // Hiding comes first; the other way round it would also take down the popup just opened.
        UiPopupManager.Instance.HideAll();
        Progress_Rewards_UI_Popup.gInstance.ShowPopup(TypePopup.Achievement);
    }

    protected override void Build() => Lay(m_RewardRender, "ACH.Reached", m_TextDes, m_PBProgress.Node, m_BtnGo);
}
