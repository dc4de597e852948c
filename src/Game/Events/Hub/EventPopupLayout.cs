using Quabble.UI;

namespace Quabble.Events;

/// <summary>
/// The layouts that the live events' small popups share: a notice that says one thing and offers one way on (a start, an end, a result),
/// and a how-to of pictured steps. Each event brings its own colour, header art and words.
/// </summary>
public static class EventPopupLayout
{
    private const float StepHeight = 190;
    private const float StepPictureSize = 150;
    private const float StepText = PopupFrame.ContentWidth - 220;

    /// <summary>One line under the event's art, anything the event adds below it, and the button that goes on.</summary>
    /// <param name="close">The close button's action; a popup that must be answered has none.</param>
    public static PopupFrame Notice(Color accent, string title, INode header, string line, QButton onward, Action? close, params INode[] more) =>
        new(title, close) { Accent = accent, Header = header, Content = [Ui.Line(line), .. more, onward] };

    /// <summary>Pictures, each with the line that explains it, the lines at one letter size, and an Ok.</summary>
    public static PopupFrame HowTo(Color accent, string title, Action close, params (string Picture, string Text)[] steps) =>
        new(title, close) { Accent = accent, Content = HowToContent(close, [], Pictured(steps)) };

    /// <summary>
    /// The same how-to under the event's own art, opening with a line that says what is new; a step's picture may be a live one, such
    /// as the week's own bar.
    /// </summary>
    public static PopupFrame HowTo(Color accent, string title, Action close, INode header, string line, params (INode Picture, string Text)[] steps) =>
        new(title, close) { Accent = accent, Header = header, Content = HowToContent(close, [Ui.Line(line)], steps) };

    /// <summary>A picture at the size of a how-to's step.</summary>
    public static Image StepPicture(string path) => Ui.Picture(path, StepPictureSize);

    /// <summary>The green button that takes the player on.</summary>
    public static QButton Onward(string key, string name, Action onTap) => Ui.Button(key, Palette.Go, onTap).Named(name);

    /// <summary>Opens the event's main screen in place of the popup that led to it.</summary>
    public static void Continue(Popup popup, Action openEvent)
    {
        openEvent();
        popup.HHide();
    }

    // Loops, not queries: a query over the steps' pairs is the framework's generic code made for a value type, which is compiled
    // where it first runs, and a launch's first how-to spent some 5 ms of its making so.
    private static (INode Picture, string Text)[] Pictured((string Picture, string Text)[] steps)
    {
        var pictured = new (INode Picture, string Text)[steps.Length];
        for (int index = 0; index < steps.Length; index++)
            pictured[index] = (StepPicture(steps[index].Picture), steps[index].Text);
        return pictured;
    }

    private static INode[] HowToContent(Action close, INode[] lead, (INode Picture, string Text)[] steps)
    {
        var lines = new QLocalizedLabel[steps.Length];
        var rows = new Node[steps.Length];
        for (int index = 0; index < steps.Length; index++)
        {
            lines[index] = Ui.Text(steps[index].Text, TextStyles.Card).Within(StepText, lines: 3);
            rows[index] = Step(steps[index].Picture, lines[index]);
        }

        rows[0].With(new EvenLetters(lines));
        return [.. lead, .. rows, Onward("Common.Ok", "Ok", close)];
    }

    private static Node Step(INode picture, QLocalizedLabel line) => Ui.Box(PopupFrame.ContentWidth, StepHeight,
        picture.Node.Docked(Anchor.Left, 20), line.Docked(Anchor.Left, 190)).On(PlateStyle.Well);
}

/// <summary>The days and hours left of an event's active days, kept up to date by the hub's tick.</summary>
public class EventTimeLeftCounter(Func<TimeSpan> timeLeft) : Component
{
    private readonly Label txtTimer = new(TextStyles.CardSmall);

    // As tall as its clock, so that a column of a popup leaves room above and below it.
    protected override void Build() => Node.Sized(0, 64).Add(Ui.Row(10, Ui.Icon("clock", 56), txtTimer));

    protected override void OnEnable()
    {
        GameEventManager.onUpdateTime += UpdateTime;
        UpdateTime();
    }

    protected override void OnDisable() => GameEventManager.onUpdateTime -= UpdateTime;

    /// <summary>Writes a time left that is never below none.</summary>
    protected virtual string Format(TimeSpan left)
    {
        var hours = GameHelper.RoundUp(left, TimeSpan.FromHours(1));
        return $"{(int)hours.TotalDays}d {hours.Hours}h";
    }

    private void UpdateTime()
    {
        var left = timeLeft();
        txtTimer.Text = Format(left < TimeSpan.Zero ? TimeSpan.Zero : left);
    }
}

/// <summary>An event's time left while it runs, and a word that it has ended in its extension days; nothing while it is locked.</summary>
public class EventActiveStateSwitch(Func<eGameEventState> state, Node groupTimer, Node groupEnd, float width) : UpdateOptimizeBehaviour
{
    protected override void Build() => Node.Sized(width, 80).Holding(groupTimer, groupEnd);

    protected override void DoUpdate()
    {
        var now = state();
        groupTimer.SetActive(now == eGameEventState.Open);
        groupEnd.SetActive(now == eGameEventState.Extension);
    }

    protected override float GetTimeInterval() => 1;
}

/// <summary>The player's place in an event's standings, on a round badge, worked out each time it comes on screen.</summary>
public class EventRankBadge(Func<int?> rank) : Component
{
    private readonly Label txtRank = new(TextStyles.Small);
    private Node? badge;

    protected override void Build() => Node.Add(badge = Ui.Badge(Palette.Reward, txtRank, 60).Named("Rank"));

    protected override void OnEnable() => Refresh();

    /// <summary>Shows the rank of this moment; the badge hides while there is none to show.</summary>
    public void Refresh()
    {
        int? now = rank();
        badge?.SetActive(now is not null);
        if (now is { } shown)
            txtRank.Text = $"{shown}";
    }
}
