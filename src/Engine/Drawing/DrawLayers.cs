namespace Quabble.Engine;

/// <summary>The scene cut into the subtrees that have a draw order of their own, back to front. Drawing and hit tests share it.</summary>
internal sealed class DrawLayers
{
    private readonly List<Layer> layers = [];

    public List<Layer> Collect(Node root)
    {
        layers.Clear();
        Visit(root, isLayer: true, onCanvas: false, opacity: 1);
        return layers;
    }

    /// <summary>Whether a walk through a layer goes into this child, which it does not when the child is a layer itself.</summary>
    public static bool IsInParentsLayer(Node child) => child.ActiveSelf && child.DrawOrder is null;

    private void Visit(Node node, bool isLayer, bool onCanvas, float opacity)
    {
        if (isLayer)
        {
            var canvas = node.Get<Canvas>();
            if (canvas is { Enabled: false })
                return;

            onCanvas |= canvas is not null;
            Insert(new Layer(node, node.DrawOrder ?? 0, onCanvas, opacity));
        }

        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
                Visit(children[i], children[i].DrawOrder is not null, onCanvas, opacity * node.Opacity);
        }
    }

    /// <summary>Keeps layers of equal order in hierarchy order.</summary>
    private void Insert(Layer layer)
    {
        int index = layers.Count;
        while (index > 0 && layers[index - 1].Order > layer.Order)
            index--;
        layers.Insert(index, layer);
    }

    public readonly record struct Layer(Node Root, int Order, bool OnCanvas, float InheritedOpacity);
}
