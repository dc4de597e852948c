namespace Quabble.UI;

/// <summary>
/// The "+N" that flies onto a feature's home button for what was gained since the button last showed it, and the button's bump as it
/// lands. Every home button that counts in a won level's gain flies it with this.
/// </summary>
/// <param name="marksAsItLeaves">The gain is marked as shown as the "+N" sets off, not as it lands: for a gain that is taken out of a
/// cache to be shown.</param>
public sealed class ButtonScoreFlight(Func<bool> isActive, Func<int> shownScore, Func<int> currentScore, Action markShown,
    bool marksAsItLeaves = false)
{
    private readonly CurrencyAttractionMoveFast iconAttraction = new(-1);

    public bool IsDue => shownScore() < currentScore();

    public void AttachTo(Node button, Sprite? icon)
    {
        iconAttraction.SetCurrency(icon);
        button.Add(iconAttraction.Node.Named("Gain").At(0, 20));
    }

    /// <summary>Changes the picture that flies, for a gain whose look depends on the run.</summary>
    public void SetIcon(Sprite? icon) => iconAttraction.SetCurrency(icon);

    /// <summary>Flies the gain in, bumps the button and marks the score as shown.</summary>
    public Routine Fly(Node button)
    {
        if (!isActive() || !IsDue)
            yield break;

        bool isDone = false;
        iconAttraction.SetValue(currentScore() - shownScore());
        if (marksAsItLeaves)
            markShown();
        iconAttraction.StartMove(() => isDone = true);
        // A button taken off the screen mid-flight ends the flight there, with the gain shown.
        yield return Wait.Until(() => isDone || !button.ActiveInHierarchy);
        button.TweenScale(1, 0.2f).From(1.1f).Ease(Ease.InQuad);
        if (!marksAsItLeaves)
            markShown();
    }
}
