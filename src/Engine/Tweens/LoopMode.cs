namespace Quabble.Engine;

public enum LoopMode
{
    /// <summary>Every pass jumps back to the start.</summary>
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    Yoyo,
}
