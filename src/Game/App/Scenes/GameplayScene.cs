namespace Quabble.Shell;

/// <summary>The scene that the whole game is played in. Its objects wake in the order written here.</summary>
public static class GameplayScene
{
    public const string Name = "Gameplay";

    public static Node Build() => new Node(Name).Holding(Services(), Stage());

    /// <summary>Objects that are never seen.</summary>
    private static Node Services() => new Node("Services").Holding(
    [
        new SoundController(),
        new AudioMixerController(),
        new ScrewSoundController(),
        new VibrationController(),
        new RemoteConfigCurrencySingleton(),
        SdkServices.CreateStartUp(),
        new Initialization(),
        new SaveLoadDataFrServer(),
    ]);

    /// <summary>The board and what surrounds it.</summary>
    private static Node Stage() => new Node("Stage").Holding(
    [
        new Camera(),
    ]);
}
