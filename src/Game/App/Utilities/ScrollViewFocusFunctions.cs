namespace Quabble.Shell;

/// <summary>Brings a point or an item of a scroll view's content to the middle of the view, as far as the content's ends allow.</summary>
public static class ScrollViewFocusFunctions
{
    /// <param name="point">In the content's units, from its lower-left corner.</param>
    public static Vector2 CalculateFocusedScrollPosition(this ScrollView view, Vector2 point)
    {
        var (position, axis) = (view.NormalizedPosition, view.Horizontal ? 0 : 1);
        if (view.MaxOffset > 0)
            position[axis] = Maths.Clamp01((point * view.Content.LocalScale - view.Node.Size / 2)[axis] / view.MaxOffset);
        return position;
    }

    public static Vector2 CalculateFocusedScrollPosition(this ScrollView view, INode item, Vector2 offset = default)
    {
        LayoutGroup.Flush();

        // Through the local matrices, because a popup that is still scaled to nothing has no usable world space.
        var point = item.Node.Rect.Center;
        for (var node = item.Node; node is not null && node != view.Content; node = node.Parent)
            point = Vector2.Transform(point, node.LocalMatrix);
        return view.CalculateFocusedScrollPosition(point - view.Content.Rect.Min + offset);
    }

    public static void FocusAtPoint(this ScrollView view, Vector2 point) =>
        view.NormalizedPosition = view.CalculateFocusedScrollPosition(point);

    public static void FocusOnItem(this ScrollView view, INode item) => view.NormalizedPosition = view.CalculateFocusedScrollPosition(item);

    /// <summary>Glides to a normalized position in 1 / <paramref name="speed"/> seconds of real time.</summary>
    public static Routine LerpToScrollPositionRoutine(this ScrollView view, Vector2 target, float speed)
    {
        var start = view.NormalizedPosition;
        for (float t = 0; t < 1; t += speed * Time.RealDelta)
        {
            view.NormalizedPosition = Vector2.Lerp(start, target, Ease.OutQuad.Evaluate(t));
            yield return Wait.Frame;
        }

        view.NormalizedPosition = target;
    }

    public static Routine FocusAtPointRoutine(this ScrollView view, Vector2 point, float speed)
    {
        yield return Wait.For(view.LerpToScrollPositionRoutine(view.CalculateFocusedScrollPosition(point), speed));
    }

    public static Routine FocusOnItemRoutine(this ScrollView view, INode item, float speed)
    {
        yield return Wait.For(view.LerpToScrollPositionRoutine(view.CalculateFocusedScrollPosition(item), speed));
    }
}
