/*
 * Replays the stored solution of each board against its shipped level file and prints a line of
 * figures for it. Create hands the boards to CheckAll, which runs Check on each and fails if any
 * is lost or badly pitched. With --thorough it goes through all of Replay.Trials and measures a
 * random player's win rate too.
 */
using System.CommandLine;

namespace Quabble.Levels;

/// <summary>scripts/levels check: the proof that the shipped level files can be won.</summary>
internal static class CheckCommand
{
    private const int FirstLevels = 3;
    private const float NearlyAlways = 0.9f;
    private const float OneInFive = 0.2f;

    public static Command Create()
    {
        var path = Workshop.DesignsArgument();
        Option<bool> thorough = new("--thorough") { Description = "Try every pace and seed, and let a random player loose on each board." };
        Command command = new("check", "Replay each board's solution with real taps, and fail unless all are won.") { path, thorough };
        command.SetAction(given => Workshop.Run(() => CheckAll(BoardFile.At(given.GetRequiredValue(path)), given.GetValue(thorough))));
        return command;
    }

    private static bool CheckAll(List<BoardFile> boards, bool thorough)
    {
        Console.WriteLine($"{"board",-24} bars screws free moves random");
        // ConvertAll checks every board before the verdict, so one that is lost does not hide the
        // others.
        var results = boards.ConvertAll(board => Check(board, thorough));
        Console.WriteLine($"{boards.Count} boards, {results.Count(result => result.Winnable)} winnable");
        return results.TrueForAll(result => result.Winnable && result.WellPitched);
    }

    private static (bool Winnable, bool WellPitched) Check(BoardFile board, bool thorough)
    {
        var data = board.ReadShipped();
        var moves = File.Exists(board.SolutionPath) ? Solution.Read(board.SolutionPath) : [];
        // The trials run lazily, so the first fault ends them and is the one shown.
        string? fault = Replay.Trials.Take(thorough ? Replay.Trials.Length : 1)
            .Select(trial => Replay.Run(data, moves, trial.Pace, trial.Seed).Fault is { } why ? $"LOST at pace {trial.Pace}: {why}" : null)
            .FirstOrDefault(why => why is not null);

        // Without --thorough luck is null. Comparisons with null are false, so no board is then
        // called too hard or too easy.
        float? luck = thorough ? RandomPlayer.WinRate(BoardModel.Of(Workbench.Open(data)), data) : null;
        // A rate of 0.85 is too hard on level 3 but not judged on level 4; an Extreme level is too
        // easy from 0.2 up.
        string? pitch = board.Level <= FirstLevels && luck < NearlyAlways ? "TOO HARD for a first level"
            : data.levelDifficult == eLevelDifficult.Extreme && luck >= OneInFive ? "TOO EASY for a hard level"
            : null;

        // Bonus holes and holes locked behind a reward are not counted as free.
        int free = data.holes.Count(hole => !hole.bonus && !hole.lockReward);
        string figures = $"{data.bars.Length,4} {data.bolts.Length,6} {free,4} {moves.Count,5} {luck?.ToString("0%") ?? "-",6}";
        Console.WriteLine($"{board.Name,-24} {figures}  {fault ?? pitch}".TrimEnd());
        return (fault is null, pitch is null);
    }
}
