namespace Quabble.Headless;

/// <summary>Makes moves on a real board as a player does: by two taps, at a steady pace, waiting for a swinging bar to pass.</summary>
public sealed class Hand(Level level, float pace)
{
    private const float Patience = 4;

    private float lastMove = Time.Game;

    public bool HasWon => level.Alive() is null || !Array.Exists(level.bars, bar => bar.Node.ActiveSelf);

    /// <summary>False if the board never allows the move, in which case the screw stays where it is.</summary>
    public bool TryPlay(Move move)
    {
        Driver.TryUntil(() => HasWon || Time.Game >= lastMove + pace - 2 * Driver.FrameSeconds, pace);
        if (HasWon)
            return true;
        if (HoleAt(move.From) is not { linkBolts: { } screw } from || HoleAt(move.To) is not { linkBolts: null } to)
            return false;

        for (float waited = 0; screw.IsLocking() || !IsOpen(to); waited += Sandbox.Glance)
        {
            Driver.Wait(Sandbox.Glance);
            if (HasWon || waited > Patience)
                return HasWon;
        }

        Driver.TapWorld(from.Node.Position);
        lastMove = Time.Game;
        Driver.TapWorld(to.Node.Position);
        return Driver.TryUntil(() => HasWon || to.linkBolts == screw, seconds: 1);
    }

    private bool IsOpen(HoleBoard hole) =>
        !BoardModel.IsOffLimits(level, hole) && hole.IsVisible() && !ILockable.AnyOn(hole.Node);

    private HoleBoard? HoleAt(Vector2 spot) => Array.Find(level.boardHoles, hole => Vector2.Distance(hole.Node.LocalPosition, spot) < 0.1f);
}
