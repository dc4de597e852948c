namespace Quabble.UI;

/// <summary>Says how something is unlocked, with a button that leads there.</summary>
[Template("Tooltips/Tooltip_Go_Info")]
public sealed class Tooltip_Go_Info : Tooltip_Info
{
    private Action? m_OnGo;

    public void ShowTooltip(float x, float y, string content, Action? onGo, Node? board)
    {
        ShowTooltip(x, y, content, board);
        m_OnGo = onGo;
    }

    public void Go() => m_OnGo?.Invoke();

    protected override INode[] Content() => [Ui.SmallButton("Tooltip.Go", Palette.Go, Go)];
}
