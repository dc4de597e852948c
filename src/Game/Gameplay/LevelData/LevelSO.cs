using Newtonsoft.Json;

namespace Quabble.Gameplay;

/// <summary>A level list's entry for one step: where its file is, and what the list must know without opening it.</summary>
public sealed class LevelSO
{
    public string levelPath = "";
    public eLevelDifficult levelDifficult;
    public eGameMode gameMode;

    [JsonIgnore]
    public string LevelPath => levelPath;

    [JsonIgnore]
    public eLevelDifficult LevelDifficult => levelDifficult;

    [JsonIgnore]
    public eGameMode GameMode => gameMode;

    public void SetLevelDifficult(eLevelDifficult difficulty) => levelDifficult = difficulty;

    public void SetGameMode(eGameMode mode) => gameMode = mode;
}
