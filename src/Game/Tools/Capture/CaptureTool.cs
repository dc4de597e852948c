using Quabble.UI;

namespace Quabble.DevTools;

/// <summary>A tool of the capture panel: its button runs it, and it hears of every level that the panel loads.</summary>
public abstract class CaptureTool : Component
{
    protected override void Awake() => LoadLevelTool.onLoadLevel += OnLoadLevel;

    // A tool that outlives its scene must not act on the next one.
    protected override void OnDestroy() => LoadLevelTool.onLoadLevel -= OnLoadLevel;

    protected virtual void OnLoadLevel() { }
}

/// <summary>A capture tool worked by one button.</summary>
public abstract class ButtonTool(QButton btn) : CaptureTool
{
    protected override void Build()
    {
        btn.onClick += OnClick;
        Node.Size = btn.Node.Size;
        Node.Add(btn);
    }

    protected abstract void OnClick();
}

/// <summary>A capture tool worked by a line of text and the button beside it.</summary>
public abstract class TextFieldTool(TextField field, QButton btn) : CaptureTool
{
    private const float Gap = 20;

    protected override void Build()
    {
        field.Submitted += OnClick;
        btn.onClick += () => OnClick(field.Text);
        Node.Size = new Vector2(field.Node.Width + Gap + btn.Node.Width, Math.Max(field.Node.Height, btn.Node.Height));
        Node.Add(Ui.Row(Gap, field, btn));
    }

    protected abstract void OnClick(string text);
}
