using System.Globalization;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>
/// A month of the daily challenge on a grid of six weeks from Monday to Sunday, with the ways to the months and years around it.
/// Selecting a day frames it and raises <see cref="onSelectDay"/>.
/// </summary>
public sealed class CalendarController : Component
{
    public const int _totalDateNum = 42;

    private const float Spacing = 8;

    private static readonly string[] WeekdayKeys =
        ["Calendar.Mon", "Calendar.Tue", "Calendar.Wed", "Calendar.Thu", "Calendar.Fri", "Calendar.Sat", "Calendar.Sun"];

    private readonly QLocalizedLabel txtMonthYear = new(TextStyles.CardHeading);
    private readonly CalendarDateItem[] _dateItems = [.. Enumerable.Range(0, _totalDateNum).Select(_ => new CalendarDateItem())];
    private DateTime _dateTime = Clock.Now;

    public int selectDay { get; private set; }

    public DateTime ShownMonth => new(_dateTime.Year, _dateTime.Month, 1);

    public IReadOnlyList<CalendarDateItem> Cells => _dateItems;

    public event Action<DateTime>? onSelectDay;

    /// <summary>The cell of the first day: Monday's is the first, and Sunday's, which would come before it, is the first too.</summary>
    public static int FirstCell(DateTime first) => Math.Max(0, (int)first.DayOfWeek - 1);

    public void YearPrev() => Move(_dateTime.AddYears(-1));

    public void YearNext() => Move(_dateTime.AddYears(1));

    public void MonthPrev() => Move(_dateTime.AddMonths(-1));

    public void MonthNext() => Move(_dateTime.AddMonths(1));

    public void Show(DateTime date) => Move(date);

    public void Select(int day)
    {
        selectDay = day;
        foreach (var cell in _dateItems)
            cell.SetSelected(cell.Node.ActiveSelf && cell.day == day);
        onSelectDay?.Invoke(new DateTime(_dateTime.Year, _dateTime.Month, Math.Min(day, DateTime.DaysInMonth(_dateTime.Year, _dateTime.Month))));
    }

    protected override void Build()
    {
        var header = Ui.Row(10,
            Arrow("YearPrev", 0, YearPrev, 2), Arrow("MonthPrev", 0, MonthPrev, 1),
            Ui.Box(300, 90, txtMonthYear.Within(290)),
            Arrow("MonthNext", 180, MonthNext, 1), Arrow("YearNext", 180, YearNext, 2));
        var weekdays = Ui.Row(Spacing, WeekdayKeys.Select(key =>
            Ui.Box(CalendarDateItem.Size, 50, Ui.Text(key, TextStyles.CardSmall).Within(CalendarDateItem.Size - 6))));
        foreach (var cell in _dateItems)
            cell.onClickDay = Select;

        // Each cell sits in a place of its own, so that the hidden ones before the first day keep their room.
        var places = _dateItems.Select(cell => Ui.Box(CalendarDateItem.Size, CalendarDateItem.Size, cell));
        var grid = Ui.Grid(7, Spacing, places);
        var page = Ui.Column(14, header, weekdays, grid);
        Node.Sized(7 * CalendarDateItem.Size + 6 * Spacing, 90 + 50 + 6 * CalendarDateItem.Size + 5 * Spacing + 2 * 14).Holding(page);
        Rebuild();
    }

    protected override void OnEnable() => Select(Clock.Now.Day);

    private static QButton Arrow(string name, float turn, Action onClick, int marks) =>
        Ui.Button(name, Palette.Frame, onClick, 60 + 26 * marks, 84, Enumerable.Range(0, marks).Select(_ => Ui.Icon("back", 40).Turned(turn)));

    private void Move(DateTime date)
    {
        _dateTime = date;
        Rebuild();
    }

    private void Rebuild()
    {
        var first = ShownMonth;
        int start = FirstCell(first);
        int placed = 0;
        for (int i = 0; i < _totalDateNum; i++)
        {
            var cell = _dateItems[i];
            cell.SetActive(false);
            if (i < start || first.AddDays(placed).Month != first.Month)
                continue;

            cell.SetActive(true);
            cell.SetDay(++placed);
        }

        // Each language writes the month and the year in its own order.
        txtMonthYear.LocalizationKey = "Calendar.Month" + first.Month.ToString(CultureInfo.InvariantCulture);
        txtMonthYear.SetValues(first.Year.ToString(CultureInfo.InvariantCulture));
    }
}
