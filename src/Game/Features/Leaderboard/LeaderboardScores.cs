namespace Quabble.Features;

/// <summary>Makes up the scores of the table: the same on every device for half a day, and growing from day to day.</summary>
public sealed class LeaderboardScores(int scoreBase, DateTime utcNow)
{
    private const float DailyGrowth = 0.045456458f;
    private const int HoursPerStep = 12;

    private readonly float days = (int)(utcNow.Date.AddHours(utcNow.Hour / HoursPerStep * HoursPerStep) - LeaderboardManager.BaseTime)
        .TotalHours / 24f;

    private readonly List<int> scores = [];

    public int GetScore(int rank)
    {
        while (scores.Count < rank)
            scores.Add(Maths.Saturated(MathF.Round(scores.Count == 0 ? scoreBase * (1 + days * DailyGrowth) : Below(scores[^1], scores.Count + 1))));
        return scores[rank - 1];
    }

    private static float LargestDrop(int rank) => rank switch
    {
        <= 5 => 0.4f,
        <= 10 => 0.3f,
        <= 25 => 0.2f,
        _ => 0.1f,
    };

    // A generator of its own: seeding the game's would make every later draw repeat.
    private float Below(int above, int rank) => above * (1 - LargestDrop(rank) * new Random(rank + (int)days).NextSingle());
}
