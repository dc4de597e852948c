namespace Quabble.Engine;

/// <summary>A vertical list of any length that keeps only the rows in view, and refills them as they scroll out and in.</summary>
/// <remarks>It is empty until the first <see cref="Reload"/>.</remarks>
public sealed class RecyclingList(IListSource source, float spacing = 0) : ScrollView(new Node("Rows"))
{
    // An array, not a list: a list of pairs would be compiled in the frame of the first popup that shows a list.
    private (float Top, float Bottom)[] spans = [];
    private readonly Dictionary<int, Component> shown = [];
    private readonly List<Component> spare = [];

    /// <summary>Room above the first row and below the last.</summary>
    public Insets Padding { get; set; }

    /// <summary>The row that stands for an index just now, or null while it is out of view.</summary>
    public Component? RowAt(int index) => shown.GetValueOrDefault(index);

    /// <summary>A row of this type that has scrolled out of view, or else a new one. Either is awake if the list is.</summary>
    public T Reuse<T>(Func<T> create) where T : Component
    {
        int index = spare.FindIndex(static row => row is T);
        if (index < 0)
            return Content.Add(create());

        var reused = (T)spare[index];
        spare.RemoveAt(index);
        reused.SetActive(true);
        return reused;
    }

    /// <summary>Asks the source for everything again, and stays as near to the same offset as it can.</summary>
    public void Reload()
    {
        if (spans.Length != source.RowCount)
            spans = new (float, float)[source.RowCount];

        float top = Padding.Top;
        for (int index = 0; index < spans.Length; index++)
        {
            spans[index] = (top, top + source.RowHeight(index));
            top = spans[index].Bottom + spacing;
        }

        Content.Size = new Vector2(Node.Width, top - spacing + Padding.Bottom);
        Offset = Math.Clamp(Offset, 0, MaxOffset);
        RecycleAllBut(0, 0);
        FillView();
    }

    /// <summary>The offset that puts a row at a place in the view, from 0 at the top to 1 at the bottom.</summary>
    public float OffsetOf(int index, float place = 0.5f)
    {
        if (spans.Length == 0)
            return 0;

        var (top, bottom) = spans[Math.Clamp(index, 0, spans.Length - 1)];
        return Math.Clamp(float.Lerp(top, bottom - ViewLength, place), 0, MaxOffset);
    }

    /// <summary>
    /// The offset nearest to the one that puts a row in the middle of the view at which the row at the top shows whole, with the room
    /// above it that the first row has: a list that jumps to a row then cuts none at its top.
    /// </summary>
    public float WholeRowsOffsetOf(int index)
    {
        float centred = OffsetOf(index);
        if (spans.Length == 0 || centred >= MaxOffset)
            return centred;

        int top = 0;
        for (int row = 1; row < spans.Length; row++)
        {
            if (Math.Abs(spans[row].Top - Padding.Top - centred) < Math.Abs(spans[top].Top - Padding.Top - centred))
                top = row;
        }

        return Math.Clamp(spans[top].Top - Padding.Top, 0, MaxOffset);
    }

    /// <inheritdoc cref="OffsetOf"/>
    public void JumpTo(int index, float place = 0.5f)
    {
        Offset = OffsetOf(index, place);
        FillView();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        FillView();
    }

    private void FillView()
    {
        int first = 0;
        while (first < spans.Length && spans[first].Bottom + spacing < Offset)
            first++;

        int end = first;
        while (end < Math.Min(spans.Length, source.RowCount) && spans[end].Top - spacing < Offset + ViewLength)
            end++;

        RecycleAllBut(first, end);
        for (int index = first; index < end; index++)
        {
            if (!shown.ContainsKey(index))
                shown[index] = source.GetRow(this, index).At(Anchor.Top, 0, -(spans[index].Top + spans[index].Bottom) / 2);
        }
    }

    private void RecycleAllBut(int first, int end)
    {
        foreach (var (index, row) in shown)
        {
            if (index >= first && index < end)
                continue;

            shown.Remove(index);
            row.SetActive(false);
            spare.Add(row);
        }
    }
}
