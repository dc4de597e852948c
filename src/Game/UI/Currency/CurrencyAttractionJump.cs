namespace Quabble.UI;

/// <summary>An icon that pops up beside a button and hops into it.</summary>
/// <param name="direction">1 to hop rightwards, -1 leftwards.</param>
public sealed class CurrencyAttractionJump(Sprite? picture, float direction) : Image(picture)
{
    private const float Distance = 150;
    private const float Height = 100 / Screen.PixelsPerUnit;

    public void Jump(Action? onDone)
    {
        var home = Node.At(0, 0).Position;
        Node.KillTweens();
        Node.At(-direction * Distance, 0).Scaled(0).SetActive(true);
        Tween.Sequence(Node)
            .Append(Node.TweenScale(1, 0.2f).Ease(Ease.OutBack))
            .AppendInterval(0.7f)
            .Append(Node.TweenJump(home, Height, 0.5f).Ease(Ease.InOutSine))
            .Join(Node.TweenScale(0, 0.5f).Ease(Ease.InOutSine))
            .OnComplete(onDone)
            .OnComplete(() => Node.SetActive(false));
    }
}
