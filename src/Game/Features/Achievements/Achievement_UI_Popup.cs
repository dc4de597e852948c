/*
 * Lists the achievements in a recycling list whose rows are filled on demand from
 * AchievementManager's sorted records. RefreshRows sorts and reloads; RefreshCellData does the
 * same and then starts a routine that scrolls to the top if something can be claimed. Without a
 * manager the list is simply empty.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The achievements tab: a list of every achievement, the claimable ones first.</summary>
public sealed class Achievement_UI_Popup : Component
{
    private const float ListHeight = 1080;
    private const float JumpDelaySeconds = 0.3f;
    private const float JumpSeconds = 0.5f;

    private readonly RecyclingList m_Scroller;
    private readonly float cellSize = Achievement_UI_Item.Height;

    public Achievement_UI_Popup() =>
        m_Scroller = Ui.RowList<Achievement_UI_Item>(GetNumberOfCells, cellSize, FillCell);

    public RecyclingList List => m_Scroller;

    /// <summary>Sorts the list, lays it out again, and brings a claimable achievement into view.</summary>
    public void RefreshCellData()
    {
        RefreshRows();
        // Ends a jump still waiting from an earlier refresh, so that two never run together.
        StopAllRoutines();
        StartRoutine(JumpToClaimable());
    }

    /// <summary>Sorts the list and lays it out again.</summary>
    public void RefreshRows()
    {
        AchievementManager.Instance?.SortAchievements();
        m_Scroller.Reload();
    }

    public int GetNumberOfCells() => AchievementManager.Instance?.GetNumberAchievement() ?? 0;

    public float GetCellViewSize(int index) => cellSize;

    protected override void Build() =>
        Node.Sized(PopupFrame.ContentWidth, ListHeight).On(PlateStyle.Well).Holding(m_Scroller.Stretched(new Insets(Top: 12, Bottom: 12)));

    private void FillCell(Achievement_UI_Item cell, int index)
    {
        // An index past the end of the records leaves the row as it was.
        if (AchievementManager.Instance is { } manager && index < manager.Achievements.Count)
            cell.Named($"Achievement {index}").SetData(manager.Achievements[index]);
    }

    private Routine JumpToClaimable()
    {
        if (AchievementManager.Instance?.CanClaimACH() != true)
            yield break;

        yield return Wait.Seconds(JumpDelaySeconds);
        // The count is read again, since the list may have emptied during the wait.
        if (GetNumberOfCells() == 0)
            yield break;

        // The player's own scrolling and an earlier tween would both fight over the offset, so
        // they end first. Row 0 is the goal because sorting puts claimable records at the top.
        m_Scroller.StopMovement();
        Tweens.Kill(m_Scroller);
        Tween.To(m_Scroller, () => m_Scroller.Offset, offset => m_Scroller.Offset = offset, m_Scroller.OffsetOf(0, 0), JumpSeconds)
            .Ease(Ease.InQuad);
    }
}
