/*
 * Holds a rope's two bars, keeps its node midway between them and turns it into level data.
 */
namespace Quabble.Levels;

/// <summary>A rope between two bars.</summary>
public sealed class RopeDesign : BaseLevelDesignObjectNew
{
    public eRopeSize _ropeSize;
    public BarDesignNew? bar1;
    public BarDesignNew? bar2;

    public override void UpdateDesign()
    {
        if (bar1 is not null && bar2 is not null)
            Node.Position = (bar1.Node.Position + bar2.Node.Position) / 2;
    }

    /// <summary>
    /// ConvertToLevelData numbers instances from 1 beforehand, so 0 means no bar.
    /// </summary>
    public RopeData ToData() =>
        new() { ropeSize = _ropeSize, bar1InstanceId = bar1?.InstanceId ?? 0, bar2InstanceId = bar2?.InstanceId ?? 0 };
}
