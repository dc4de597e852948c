using Quabble.UI;

namespace Quabble.Shell;

/// <summary>A full-screen panel, which the <see cref="UIController"/> switches to.</summary>
public abstract class GameUI : RegisteredPanel
{
    /// <summary>The screen state that this panel is shown in.</summary>
    public abstract UIController.UIState State { get; }
}
