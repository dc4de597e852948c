namespace Quabble.Shell;

/// <summary>Makes its node fill the parent, on request.</summary>
public sealed class UiStretch : Component
{
    public void Stretch() => Node.Pivoted(Anchor.Center).Stretched();
}
