namespace Quabble.Levels;

/// <summary>A bomb that counts moves, placed under the bar that carries it.</summary>
public sealed class BombTurnDesign : BaseLevelDesignObjectNew
{
    public int turnCount = 5;

    public BombTurnData ToData() => new()
    {
        barParentInstanceId = Node.GetInParents<BarDesignNew>()?.InstanceId ?? 0,
        position = Rounded.Point(Node.Position),
        rotation = Rounded.Number(WorldAngle) % 360,
        turnCount = turnCount,
    };
}
