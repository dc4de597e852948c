namespace Quabble.Levels;

/// <summary>A bomb that counts seconds, placed under the bar that carries it.</summary>
public sealed class BombTimeDesign : BaseLevelDesignObjectNew
{
    public int time = 30;

    public BombTimeData ToData() => new()
    {
        barParentInstanceId = Node.GetInParents<BarDesignNew>()?.InstanceId ?? 0,
        position = Rounded.Point(Node.Position),
        rotation = Rounded.Number(WorldAngle) % 360,
        scale = Rounded.Number(Node.WorldScale.X),
        time = time,
    };
}
