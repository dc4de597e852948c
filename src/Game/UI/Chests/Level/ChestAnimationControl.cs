namespace Quabble.UI;

/// <summary>A popup's hero: a chest that shakes and bursts open whenever it appears, and the prize that rises out of it.</summary>
public sealed class ChestAnimationControl(string look) : Component
{
    // The prize stops high enough that the amount under it stands clear of the open lid.
    private const float PrizeHeight = 185;

    private readonly UiOpenChest chest = new(look, size: 330);
    private readonly Node prize = new("Prize");

    public event Action? onOpenDone;

    public ChestAnimationControl Showing(INode shown)
    {
        prize.Add(Ui.Layer("Float", shown).Bobbing());
        return this;
    }

    public void OnOpenDone() => onOpenDone?.Invoke();

    protected override void Build() => Node.Sized(PopupFrame.ContentWidth, 660).Holding(Ui.Rays(700).At(0, 20), chest.At(0, -160), prize);

    protected override void OnEnable()
    {
        prize.KillTweens();
        prize.Scaled(0);
        chest.PlayAnimOpenChest(RaisePrize, OnOpenDone);
    }

    private void RaisePrize()
    {
        prize.TweenScale(1, 0.4f).Ease(Ease.OutBack);
        prize.TweenAnchoredMove(new Vector2(0, PrizeHeight), 0.4f).From(new Vector2(0, -PrizeHeight)).Ease(Ease.OutBack);
    }
}
