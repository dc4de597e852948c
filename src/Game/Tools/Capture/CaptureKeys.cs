using Quabble.Gameplay;

namespace Quabble.DevTools;

/// <summary>A key that the capture scene answers while no text field has the keyboard.</summary>
public enum CaptureKey
{
    Space,
    Up,
    Down,
    Left,
    Right,
    R,
    Escape,
}

/// <summary>Something in the capture scene that a key works.</summary>
public interface ICaptureKeyTarget
{
    void OnCaptureKey(CaptureKey key);
}

/// <summary>Holds the keyboard whenever no text field wants it, and hands each key to every target in the scene.</summary>
public sealed class CaptureKeys : Component, IKeyboardTarget
{
    public void OnText(string text)
    {
        foreach (char letter in text)
        {
            if (letter == ' ')
                Send(CaptureKey.Space);
            else if (letter is 'r' or 'R')
                Send(CaptureKey.R);
        }
    }

    public void OnKey(KeyCode key)
    {
        CaptureKey? meaning = key switch
        {
            KeyCode.Up => CaptureKey.Up,
            KeyCode.Down => CaptureKey.Down,
            KeyCode.Left => CaptureKey.Left,
            KeyCode.Right => CaptureKey.Right,
            KeyCode.Escape => CaptureKey.Escape,
            _ => null,
        };
        if (meaning is { } pressed)
            Send(pressed);
    }

    protected override void Update()
    {
        Keyboard.Focus ??= this;
    }

    protected override void OnDisable()
    {
        if (Keyboard.Focus == this)
            Keyboard.Focus = null;
    }

    private static void Send(CaptureKey key)
    {
        foreach (var target in Scene.FindAll<ICaptureKeyTarget>())
            target.OnCaptureKey(key);
    }
}

/// <summary>Space shows and hides the tool panel, so that it stays out of the picture.</summary>
public sealed class CreativeToolController(Node group) : Component, ICaptureKeyTarget
{
    public void OnCaptureKey(CaptureKey key)
    {
        if (key == CaptureKey.Space)
            group.SetActive(!group.ActiveSelf);
    }
}

/// <summary>Starts the capture scene afresh: every tool forgets what it was set to.</summary>
/// <param name="key">Space, unless the scene gives Space to its panel.</param>
public sealed class SpaceToReloadScene(Func<Node> build, CaptureKey key = CaptureKey.Space) : Component, ICaptureKeyTarget
{
    public void OnCaptureKey(CaptureKey pressed)
    {
        if (pressed != key)
            return;

        var scene = Node;
        Scene.Add(build());
        scene.Destroy();
    }
}

/// <summary>The arrows move the camera a world unit at a time.</summary>
public sealed class CameraPositionControl : Component, ICaptureKeyTarget
{
    public void OnCaptureKey(CaptureKey key)
    {
        if (Camera.Main is not { } camera)
            return;

        camera.Node.Position += key switch
        {
            CaptureKey.Up => Vector2.UnitY,
            CaptureKey.Down => -Vector2.UnitY,
            CaptureKey.Left => -Vector2.UnitX,
            CaptureKey.Right => Vector2.UnitX,
            _ => Vector2.Zero,
        };
    }
}

/// <summary>The wheel zooms: away from the designer closer in, towards them further out.</summary>
public sealed class CameraZoomControl : Component
{
    /// <summary>How far a notch of the wheel changes the half-height of the view, in world units.</summary>
    public const float SizePerNotch = 0.5f;

    protected override void Update()
    {
        if (Pointer.Wheel != 0 && Camera.Main is { } camera)
            camera.Size -= Pointer.Wheel * SizePerNotch;
    }
}

/// <summary>R loads the bar textures from the folder whose path is on the clipboard.</summary>
public sealed class ReplaceBarTexture : Component, ICaptureKeyTarget
{
    public void OnCaptureKey(CaptureKey key)
    {
        if (key == CaptureKey.R)
            StartRoutine(BarTextureLoader.Load(Keyboard.Clipboard().Trim(), BarTextureConfig.textures));
    }
}
