namespace Quabble.Services;

/// <summary>The quartiles and weights that turn boosters used and attempts made into a skill score.</summary>
public sealed class LevelDiversity
{
    public bool isEnable = true;
    public float q1_bur;
    public float q1_start = 1;
    public float q3_bur = 3;
    public float q3_start = 13;
    public float w_Booster = 0.6f;
    public float w_Win = 0.4f;
    public float scoreHard = 0.7f;

    /// <summary>Higher for fewer boosters and attempts; not finite when no attempt was counted.</summary>
    public float Score(int boosters, int attempts) =>
        w_Booster * (1 - ((float)boosters / attempts - q1_bur) / (q3_bur - q1_bur))
        + w_Win * (1 - (attempts - q1_start) / (q3_start - q1_start));
}
