namespace Quabble.Gameplay;

/// <summary>The bomb that counts moves. An undo does not give a move back to it.</summary>
[Template("GameplayItems/ObstacleBombTurn")]
public sealed class ObstacleBombTurn() : ObstacleBombTimeout("board/bomb_turn", initialCount: 5)
{
    public void SetData(BombTurnData data)
    {
        Count = data.turnCount;
        UpdateTurnCount();
    }

    public void DecreaseTurn() => CountDown();

    protected override void Start() => EventMoveBoltsSuccess.Register(OnMoveBoltsSuccess);

    protected override void OnDestroy() => EventMoveBoltsSuccess.Unregister(OnMoveBoltsSuccess);

    private void OnMoveBoltsSuccess(Bolts screw, HoleBoard hole)
    {
        if (currentState == eBombState.Normal)
            DecreaseTurn();
    }
}
