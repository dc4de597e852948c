/*
 * SetState applies one index to the node's active state, then its animator, then its image, each
 * from its own list. The lists may differ in length, but each one that is not empty needs an entry
 * for every state in use.
 */
namespace Quabble.Shell;

public sealed record ImageState(Color color, Sprite? sprite, bool enable = true);

public sealed record AnimatorState(bool enable);

public sealed record ObjectState(bool isActive);

/// <summary>Switches its node between numbered looks. Entry i of each list describes state i; an empty list changes nothing.</summary>
public sealed class StateObjController : Component
{
    public ImageState[] m_Image { get; init; } = [];

    public AnimatorState[] m_Animator { get; init; } = [];

    public ObjectState[] m_Object { get; init; } = [];

    public void SetState(int index)
    {
        // The chain stops at the first filled list without this index, and what came before it
        // stays applied. With 3 object states and 2 image states, index 2 switches the node and
        // then logs the error. A node without an image skips the image list.
        bool known = Apply(m_Object, state => Node.SetActive(state.isActive))
            && Apply(m_Animator, state => Node.Get<Animator>()?.Enabled = state.enable)
            && (Node.Get<Image>() is not { } image || Apply(m_Image, state => Show(image, state)));
        if (!known)
            Log.Error($"{Node} has no state {index}.");

        bool Apply<T>(T[] states, Action<T> apply)
        {
            bool inRange = index >= 0 && index < states.Length;
            if (inRange)
                apply(states[index]);
            // An empty list counts as knowing every state, so it neither stops the chain nor
            // causes an error.
            return inRange || states.Length == 0;
        }
    }

    private static void Show(Image image, ImageState state)
    {
        image.Enabled = state.enable;
        // A disabled state leaves the colour and sprite as they were; its own are not used.
        if (state.enable)
            (image.Color, image.Sprite) = (state.color, state.sprite);
    }
}
