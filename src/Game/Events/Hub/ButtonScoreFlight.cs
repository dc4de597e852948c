using Quabble.UI;

namespace Quabble.Events;

/// <summary>The "+N" that flies onto an event's home button for the score gained since the button last showed it.</summary>
public sealed class ButtonScoreFlight(Func<bool> isActive, Func<int> shownScore, Func<int> currentScore, Action markShown)
{
    private readonly CurrencyAttractionMoveFast iconAttraction = new(-1);

    public bool IsDue => shownScore() < currentScore();

    public void AttachTo(Node button, Sprite icon)
    {
        iconAttraction.SetCurrency(icon);
        button.Add(iconAttraction.Node.Named("Gain").At(0, 20));
    }

    /// <summary>Flies the gain in, bumps the button and marks the score as shown.</summary>
    public Routine Fly(Node button)
    {
        if (!isActive() || !IsDue)
            yield break;

        bool isDone = false;
        iconAttraction.SetValue(currentScore() - shownScore());
        iconAttraction.StartMove(() => isDone = true);
        yield return Wait.Until(() => isDone);
        button.KillTweens();
        button.Scaled(1.1f).TweenScale(1, 0.2f).Ease(Ease.InQuad);
        markShown();
    }
}
