namespace Quabble.Engine;

/// <summary>The scene cut into the subtrees that have a draw order of their own, back to front. Drawing and hit tests share it.</summary>
internal sealed class DrawLayers
{
    private readonly List<Layer> layers = [];
    private Node? collectedRoot;
    private int collectedAt;

    /// <summary>The layers, gathered anew only where the scene was rearranged since they last were.</summary>
    public List<Layer> Collect(Node root)
    {
        if (root == collectedRoot && Node.Arrangement == collectedAt)
            return layers;

        layers.Clear();
        Visit(root, isLayer: true, onCanvas: false);
        (collectedRoot, collectedAt) = (root, Node.Arrangement);
        return layers;
    }

    /// <summary>Whether a walk through a layer goes into this child, which it does not when the child is a layer itself.</summary>
    public static bool IsInParentsLayer(Node child) => child.ActiveSelf && child.DrawOrder is null;

    private void Visit(Node node, bool isLayer, bool onCanvas)
    {
        if (isLayer)
        {
            var canvas = node.Get<Canvas>();
            if (canvas is { Enabled: false })
                return;

            onCanvas |= canvas is not null;
            Insert(new Layer(node, node.DrawOrder ?? 0, onCanvas));
        }

        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
                Visit(children[i], children[i].DrawOrder is not null, onCanvas);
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

    public readonly record struct Layer(Node Root, int Order, bool OnCanvas)
    {
        /// <summary>The opacity of the nodes above the layer's root, multiplied from the scene's root down, as it stands.</summary>
        public float InheritedOpacity => Above(Root);

        private static float Above(Node node) => node.Parent is { } parent ? Above(parent) * parent.Opacity : 1;
    }
}
