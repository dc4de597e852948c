namespace Quabble.Gameplay;

/// <summary>A rope that ties two bars together.</summary>
public sealed class RopeData
{
    public eRopeSize ropeSize;
    public int bar1InstanceId;
    public int bar2InstanceId;
}
