namespace Quabble.UI;

/// <summary>One line of plain text, such as a player's name, that is as wide as it needs up to a limit and then shrinks.</summary>
public sealed class LimitShowTextLabel : Label
{
    public LimitShowTextLabel(TextStyle style, float limitSize) : base(style)
    {
        RichText = false;
        this.Within(limitSize);
    }
}
