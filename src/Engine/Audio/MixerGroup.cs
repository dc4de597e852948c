namespace Quabble.Engine;

/// <summary>The mixer's buses, each with a level of its own.</summary>
public enum MixerGroup
{
    Music,
    Effects,
    Interface,
}
