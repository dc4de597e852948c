namespace Quabble.Gameplay;

/// <summary>Keeps the statistics of the step being played, counting its moves and boosters as they are announced.</summary>
public sealed class GameplayDataRecorder : InitObject
{
    public static GameplayData gameplayData { get; private set; } = new();

    public static void CreateNewGameplayData() => gameplayData = new GameplayData();

    public override void Init(float offlineSeconds)
    {
        EventUserBoosterIngame.Register(boosterType => gameplayData.CountBooster(boosterType));
        EventMoveBoltsSuccess.Register((_, _) => gameplayData.CountMove());
    }
}
