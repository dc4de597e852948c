namespace Quabble.Services;

// The skill score: how easily the last few levels were won.
public sealed partial class UserDiversityManager
{
    private const int ScoresKept = 5;

    private static readonly PlayerPrefsValue<List<float>> skillScoresLv = new("SkillScoresLv", []);
    private static readonly PlayerPrefsValue<int> levelReplay = new("LevelReplay", 0);
    private static readonly PlayerPrefsValue<int> boosterUseInLevel = new("BoosterUserInLevel", 0);

    public static void AddReplayLevel(int amount) => levelReplay.Value += amount;

    public static void AddBoosterUsed(int amount) => boosterUseInLevel.Value += amount;

    public static float GetSkillScoreOfLv() => RemoteConfigControl.LevelDiversityUser.Score(boosterUseInLevel.Value, levelReplay.Value);

    /// <summary>Levels run in fives, and the weights of one run add up to 1.</summary>
    public static float GetWeightLevel(int level) => (level % ScoresKept) switch
    {
        1 => 0.3f,
        2 => 0.25f,
        3 => 0.2f,
        4 => 0.15f,
        _ => 0.1f,
    };

    /// <summary>Stores the score of the level just won, and starts the counts afresh.</summary>
    public static void SetSkillScoreInLv(int level)
    {
        skillScoresLv.Value = [.. WithScoreOf(level)];
        levelReplay.Value = 0;
        boosterUseInLevel.Value = 0;
    }

    /// <summary>The sum over the level being played and the four before it; 0 until there are four.</summary>
    public static float GetUserSkill(int level) => skillScoresLv.Value.Count < ScoresKept - 1 ? 0 : WithScoreOf(level).Sum();

    /// <summary>False only for a player whose last five levels show a struggle, and who is given bonus holes for it.</summary>
    public static bool IsHardCore()
    {
        var rules = RemoteConfigControl.LevelDiversityUser;
        var isStruggling = skillScoresLv.Value.Count >= ScoresKept && skillScoresLv.Value.Sum() < rules.scoreHard;
        return !rules.isEnable || !isStruggling;
    }

    private static IEnumerable<float> WithScoreOf(int level) =>
        skillScoresLv.Value.TakeLast(ScoresKept - 1).Append(GetWeightLevel(level) * GetSkillScoreOfLv());
}
