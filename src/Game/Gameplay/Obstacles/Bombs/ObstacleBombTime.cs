/*
 * Takes one off the bomb's count for each second or so of game time while play is on, and offers
 * that count as a command that can restore it. Update does the timing, and the inherited CountDown
 * redraws the number and lights the fuse at zero. GetCurrentState captures the count, and running
 * the captured command puts it back through ExecuteUndo.
 */
namespace Quabble.Gameplay;

/// <summary>The bomb that counts seconds of play.</summary>
[Template("GameplayItems/ObstacleBombTime")]
public sealed class ObstacleBombTime() : ObstacleBombTimeout("board/bomb_time", initialCount: 30), ICommandObject
{
    private float lastTimeCheck;

    public Stack<ICommandData> StateDataQueue { get; } = new();

    public int Order => 1;

    public void SetData(BombTimeData data)
    {
        Count = data.time;
        UpdateTurnCount();

        // A file that leaves the scale out would get a bomb that ends the level unseen.
        Node.WorldScale = new Vector2(data.scale > 0 ? data.scale : 1);
    }

    public void DecreaseTime() => CountDown();

    public ICommandData GetCurrentState() => new BombTimerCommandData(this, Count);

    public void ExecuteUndo(int time)
    {
        if (!Node.ActiveInHierarchy)
            return;

        Count = time;
        UpdateTurnCount();
    }

    protected override void Start() => lastTimeCheck = Time.Game;

    protected override void Update()
    {
        // Only an explicit false stops the clock, so a missing controller does not. Once the fuse
        // is lit, counting ends.
        if (GameplayController.gInstance?.IsGamePlaying() == false || currentState != eBombState.Normal || Time.Game - lastTimeCheck < 1)
            return;

        lastTimeCheck = Time.Game;
        DecreaseTime();
    }

    private sealed record BombTimerCommandData(ObstacleBombTime Bomb, int Time) : ICommandData
    {
        public void Execute(bool instant) => Bomb.ExecuteUndo(Time);
    }
}
