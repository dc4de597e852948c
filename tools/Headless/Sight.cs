using System.Text;

namespace Quabble.Headless;

/// <summary>What a player would see on screen, and could put a finger on.</summary>
public static class Sight
{
    private const float Faintest = 0.01f;

    // A finger goes for the middle first, then for whatever part still shows.
    private static readonly Vector2[] Aims = [new(0.5f, 0.5f), new(0.5f, 0.1f), new(0.5f, 0.9f), new(0.1f, 0.5f), new(0.9f, 0.5f)];

    /// <summary>The visible components of a kind, in hierarchy order.</summary>
    public static IEnumerable<T> All<T>() where T : Component => VisibleBelow(Scene.Root).SelectMany(node => node.Components.OfType<T>());

    /// <summary>The visible objects with this name, a component of this type or this text. "A/B" is a B anywhere inside an A.</summary>
    public static IEnumerable<Node> Find(string name) => Find(Scene.Root, name);

    /// <summary>The visible objects that answer a tap, covered or not.</summary>
    public static IEnumerable<Node> Buttons() => VisibleBelow(Scene.Root).Where(node => node.Get<IPointerClick>() is not null);

    /// <summary>The texts on screen, or inside one object.</summary>
    public static List<string> Texts(INode? inside = null) =>
        [.. VisibleBelow(inside?.Node ?? Scene.Root).SelectMany(node => node.GetAll<Label>()).Select(label => label.Text)];

    public static bool IsVisible(Node node) => node.ActiveInHierarchy && Shows(node) && (node.Parent is null || IsVisible(node.Parent));

    /// <summary>The canvas pixel of an object's middle.</summary>
    public static Vector2 PixelOf(INode target) => PixelOf(target.Node, Anchor.Center);

    /// <summary>The canvas pixels that an object covers.</summary>
    public static Rect PixelRect(Node node)
    {
        var (a, b) = (PixelOf(node, Vector2.Zero), PixelOf(node, Vector2.One));
        return new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
    }

    /// <summary>A canvas pixel at which a tap would reach the object, or null when it is covered or out of view.</summary>
    public static Vector2? TapPoint(Node node)
    {
        foreach (var aim in Aims)
        {
            var pixel = PixelOf(node, aim);
            if (new Rect(Vector2.Zero, Screen.Size).Contains(pixel) && Reaches(EventSystem.HitTest(pixel), node))
                return pixel;
        }

        return null;
    }

    internal static string Describe()
    {
        var tappable = Buttons().Where(node => TapPoint(node) is not null);
        var lines = new StringBuilder();
        foreach (var panel in All<PanelUI>().Where(panel => panel.IsShow))
            lines.AppendLine($"panel {panel.GetType().Name}");
        foreach (var node in tappable)
            lines.AppendLine($"tap {node.Name} ({PixelOf(node).X:0} {PixelOf(node).Y:0})");
        foreach (var label in All<Label>().Where(label => label.IsRunning && label.Text != ""))
            lines.AppendLine($"text \"{label.Text.ReplaceLineEndings("\\n")}\"{(label.Overflows ? " (overflows)" : "")}");
        return lines.ToString();
    }

    /// <summary>The visible objects inside this one that <see cref="Find(string)"/> would find.</summary>
    public static IEnumerable<Node> Find(Node root, string name)
    {
        var whole = VisibleBelow(root).Where(node => node != root && IsCalled(node, name));
        return name.Split('/', 2) is [var outer, var inner] ? whole.Concat(Find(root, outer).SelectMany(node => Find(node, inner))) : whole;
    }

    private static bool IsCalled(Node node, string name) =>
        node.Name == name || node.Components.Any(component => component.GetType().Name == name || (component as Label)?.Text == name);

    private static List<Node> VisibleBelow(Node root)
    {
        List<Node> found = [];
        Visit(root);
        return found;

        void Visit(Node node)
        {
            if (!node.ActiveSelf || !Shows(node))
                return;
            found.Add(node);
            for (int i = 0; i < node.Children.Count; i++)
                Visit(node.Children[i]);
        }
    }

    private static bool Shows(Node node) => node.Opacity > Faintest && node.LocalScale.X != 0 && node.LocalScale.Y != 0
        && node.Get<Canvas>() is not { Enabled: false } && node.Get<PanelUI>() is not { IsShow: false, IsHiding: false };

    private static Vector2 PixelOf(Node node, Vector2 fraction)
    {
        LayoutGroup.Flush();
        var point = node.ToWorld(node.Rect.Min + node.Rect.Size * fraction);
        return Screen.ToPixel(node.GetInParents<Canvas>() is null ? point - Camera.Position : point);
    }

    // Board objects read the raw pointer, so for them it is enough that nothing else catches it. A caption counts as its button.
    private static bool Reaches(Node? hit, Node node) => hit is null
        ? node.GetInParents<Canvas>() is null
        : hit.IsInside(node) || (node.Get<IPointerTarget>() is null && node.IsInside(hit) && hit.Get<IPointerClick>() is not null);
}
