namespace Quabble.Features;

/// <summary>
/// Marks a wallet that a popup shows where the level's coin bag is. While one shows, the bag steps aside, so that the player sees one
/// counter and not two drawn into each other.
/// </summary>
public sealed class CoinBagCover : Component
{
    private static int shown;

    public static bool IsShown => shown > 0;

    protected override void OnEnable() => shown++;

    protected override void OnDisable() => shown--;
}
