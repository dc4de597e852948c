using Quabble.UI;

namespace Quabble.Features;

/// <summary>One day of the calendar: its number, a tick once passed, a ring on today, and a frame while it is selected.</summary>
public sealed class CalendarDateItem : QButton
{
    public const float Size = 100;

    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f);

    private readonly Label txtDay = new(TextStyles.CardHeading with { Size = 50 });
    private readonly Image imgBtn = new Image("dailychallenge/cell").Sized(Size);
    private readonly Node groupSelecting = Ui.Picture("dailychallenge/selected", Size + 14).Named("Selected").Node;
    private readonly Node groupCheck = Ui.Badge(Palette.Go, Ui.Icon("check", 34), 48).Named("Passed");
    private readonly Node groupCurrent = Ui.Picture("dailychallenge/today", Size).Named("Today").Node;

    public int day { get; private set; }

    /// <summary>Whether the day takes taps: a day later in the month than today does not.</summary>
    public bool IsOpen { get; private set; }

    public Action<int>? onClickDay { get; set; }

    public void SetDay(int number)
    {
        day = number;
        txtDay.Text = $"{number}";
        Node.Named("Day" + number);
        Refresh();
    }

    public void SetSelected(bool selected) => groupSelecting.SetActive(selected);

    public override void OnClick()
    {
        if (!IsOpen)
            return;

        base.OnClick();
        onClickDay?.Invoke(day);
    }

    /// <summary>Compares day numbers only, so a day after today's number is dimmed in any month shown.</summary>
    public void Refresh()
    {
        int today = Clock.Now.Day;
        IsOpen = day <= today;
        imgBtn.Color = IsOpen ? Color.White : Dimmed;
        bool passed = DailyChallengeManager.IsPassed(day);
        groupCheck.SetActive(passed);
        groupCurrent.SetActive(!passed && day == today);
    }

    protected override void Build() => this.Sized(Size).Pressable(
        groupSelecting.Hidden(), imgBtn, groupCurrent.Hidden(), txtDay, groupCheck.Hidden().At(Anchor.TopRight, -10, -10));

    protected override void OnEnable() => Refresh();
}
