namespace Quabble.Gameplay;

/// <summary>An explosive that charges where it is put.</summary>
public sealed class BoosterBombPlaced : ObstacleBombExplode
{
    public override float GetExplodeTimeDelay() => 1;

    protected override void Start() => ChargeAndExplode();
}
