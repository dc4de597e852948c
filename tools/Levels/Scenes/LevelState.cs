namespace Quabble.Levels;

/// <summary>One position on <see cref="AutoSolve"/>'s path, and how far its moves have been tried.</summary>
public sealed class LevelState
{
    public Queue<Bolts> boltsQueue = [];
    public List<HoleBoard> availableHole = [];
    public Bolts? currentCheckBolts;
    public int checkHoleIndex;
    public Bolts? lastBoltsMove;
    public HoleBoard? lastHole;
}
