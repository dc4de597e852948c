using Quabble.UI;

namespace Quabble.Features;

/// <summary>The rating prompt's first page: the question and five stars.</summary>
public sealed class PopupRate1(RateGameController controller) : RatePage
{
    private RoutineHandle? pendingRating;

    /// <summary>The rating stands after a second, unless another star is tapped first.</summary>
    public override void ClickStar(int count)
    {
        SetStar(count);
        pendingRating?.Stop();
        pendingRating = StartRoutine(Delay.After(Wait.RealSeconds(1), () => controller.RateGame(count)));
    }

    protected override void Build() => Node.With(new PopupFrame("Rate.Title", controller.ClickX)
    {
        IsOutsidePanel = true,
        Content = [Ui.Hero("rating/ask", 500), Ui.Line("Rate.Question"), StarRow(), Ui.Gap(4)],
    });

    protected override void OnDisable() => pendingRating?.Stop();
}
