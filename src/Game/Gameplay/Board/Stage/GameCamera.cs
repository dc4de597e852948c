/*
 * Shakes the board's camera on request, and at bomb explosions while it is enabled.
 */
namespace Quabble.Gameplay;

/// <summary>The view of the board, which blows and blasts shake.</summary>
public sealed class GameCamera : sSingleton<GameCamera>
{
    /// <summary>
    /// The position is not used, so near and far blasts shake alike.
    /// </summary>
    public void ShakeCamera(Vector2 position) => Shake(strength: 0.3f, seconds: 0.45f);

    public void ShakeCameraSmall() => Shake(strength: 0.12f, seconds: 0.25f);

    protected override void Build() => Node.With(new Camera());

    protected override void OnEnable() => EventBombExplosion.Register(ShakeCamera);

    protected override void OnDisable() => EventBombExplosion.Unregister(ShakeCamera);

    /// <summary>
    /// Returns to the origin first, so that a shake started during another does not begin
    /// off-centre.
    /// </summary>
    private void Shake(float strength, float seconds) => Node.At(0, 0).Shake(strength, seconds);
}
