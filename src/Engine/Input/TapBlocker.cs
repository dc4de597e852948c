namespace Quabble.Engine;

/// <summary>Keeps taps from whatever lies behind its node.</summary>
public sealed class TapBlocker : Component, IPointerTarget;
