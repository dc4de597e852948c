namespace Quabble.Gameplay;

/// <summary>The picture of an explosion, which outlives the bomb.</summary>
public static class Blast
{
    private const float LastsSeconds = 3;

    public static void Show(Node bomb)
    {
        var explosion = Scene.Add(Effects.Explosion().DrawnAt(DrawOrders.BoardEffects));
        explosion.Node.Position = bomb.Position;
        explosion.Play();
        Delay.Seconds(LastsSeconds, explosion.Node.Destroy);
    }
}
