namespace Quabble.Services;

/// <summary>The quartiles and weights that turn boosters used and attempts made into a skill score.</summary>
public sealed class LevelDiversity : ICheckedRecord
{
    public bool isEnable = true;
    public float q1_bur;
    public float q1_start = 1;
    public float q3_bur = 3;
    public float q3_start = 13;
    public float w_Booster = 0.6f;
    public float w_Win = 0.4f;
    public float scoreHard = 0.7f;

    /// <summary>
    /// Quartiles that are not numbers or do not rise, or weights outside 0 to 1, would make every score infinite or meaningless: the
    /// record's built-in values are used instead, in words.
    /// </summary>
    public void Check()
    {
        float[] numbers = [q1_bur, q1_start, q3_bur, q3_start, w_Booster, w_Win, scoreHard];
        if (Array.TrueForAll(numbers, float.IsFinite) && q3_bur > q1_bur && q3_start > q1_start && w_Booster is >= 0 and <= 1 && w_Win is >= 0 and <= 1)
            return;

        Outside.Refuse("LEVEL_DIVERSITY", $"[{string.Join(", ", numbers)}]", "has quartiles that do not rise or weights outside 0 to 1; the built-in ones are used");
        var sound = new LevelDiversity { isEnable = isEnable };
        (q1_bur, q1_start, q3_bur, q3_start, w_Booster, w_Win, scoreHard) =
            (sound.q1_bur, sound.q1_start, sound.q3_bur, sound.q3_start, sound.w_Booster, sound.w_Win, sound.scoreHard);
    }

    /// <summary>Higher for fewer boosters and attempts; not finite when no attempt was counted.</summary>
    public float Score(int boosters, int attempts) =>
        w_Booster * (1 - ((float)boosters / attempts - q1_bur) / (q3_bur - q1_bur))
        + w_Win * (1 - (attempts - q1_start) / (q3_start - q1_start));
}
