namespace Quabble.Gameplay;

/// <summary>A screw as it was before a move.</summary>
/// <param name="linkBoardHole">Its hole, or the one it was lifted from.</param>
public sealed record BoltsCommandData(Bolts Bolts, BarHole[] anchorBarHoles, bool isBoltEnable, HoleBoard? linkBoardHole) : ICommandData
{
    public void Execute(bool instant) => Bolts.ExecuteUndo(this, instant);
}
