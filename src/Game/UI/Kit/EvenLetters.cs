namespace Quabble.UI;

/// <summary>
/// Texts that stand side by side as one list take the letter size of the one that must shrink most, so that a longer line does not
/// read smaller than its neighbours. Measured again whenever one of the texts changes, as a new language brings new words.
/// </summary>
public sealed class EvenLetters(IReadOnlyList<Label> labels) : Component
{
    private readonly float[] sizes = [.. labels.Select(label => label.Style.Size)];
    private readonly string?[] texts = new string?[labels.Count];

    /// <summary>The one letter size that every text of the list shows at.</summary>
    public float Size { get; private set; }

    protected override void Start() => Even();

    protected override void LateUpdate() => Even();

    private void Even()
    {
        bool changed = false;
        for (int index = 0; index < labels.Count; index++)
            changed |= texts[index] != labels[index].Text;
        if (!changed)
            return;

        float smallest = float.MaxValue;
        for (int index = 0; index < labels.Count; index++)
        {
            var label = labels[index];
            texts[index] = label.Text;
            label.Style = label.Style with { Size = sizes[index] };
            smallest = Math.Min(smallest, label.ShownSize);
        }

        foreach (var label in labels)
            label.Style = label.Style with { Size = Math.Min(label.Style.Size, smallest) };
        Size = smallest;
    }
}
