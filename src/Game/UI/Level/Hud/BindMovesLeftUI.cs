using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>The number of moves left, which gives a little bump at each change.</summary>
public sealed class BindMovesLeftUI() : Label(TextStyles.Counter with { Size = 68 })
{
    protected override void OnEnable()
    {
        base.OnEnable();
        GameplayController.Instance.moveLeft.Changed += Show;
        Show(GameplayController.Instance.moveLeft.Value);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameplayController.gInstance?.moveLeft.Changed -= Show;
    }

    private void Show(int moves)
    {
        Text = $"{moves}";
        this.TweenScale(1, 0.2f).From(1.25f);
    }
}
