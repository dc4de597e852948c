/*
 * Plays a small level written in the designer's text format and checks how it ends. One test wins
 * it with Solver, both from the parsed design and from its converted level data; the others run
 * the AutoSolve scene through StartSolving and read its progress from the bars left and the logged
 * messages.
 */
namespace Quabble.Tests;

public sealed class DesignerSceneTests
{
    /// <summary>
    /// The blank last line ends the string with a line break, so that the holes each test appends
    /// start on a line of their own.
    /// </summary>
    private const string Plank = """
        level test difficulty=easy mode=time seconds=60
        bar plank layer=red from=-2,0 to=2,0 side=left
        screw s1 at=-2,0
        screw s2 at=2,0

        """;

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADesignIsPlayedWithTaps(bool built)
    {
        var design = DesignReader.Parse("draft.design", Plank + "hole h1 at=-1,5\nhole h2 at=1,5");
        Scene.Add(built ? DesignerScenes.PlayBuilt(design.ConvertToLevelData()) : DesignerScenes.Play(design));
        Driver.Wait(1);
        var level = Driver.Until<Level>();
        Assert.Equal(1, level.GetBarLeft());

        Solver.Solve();

        Assert.Equal(0, level.GetBarLeft());
    }

    [GameFact]
    public void AutoSolveMakesAMoveForEachPressOfSpace()
    {
        StartSolving(Plank + "hole h1 at=-1,5\nhole h2 at=1,5");
        var solver = Scene.Find<AutoSolve>()!;
        Assert.Equal(2, solver.states.Count);

        // At most 20 presses, so a solver that never finishes fails the assertions below instead
        // of hanging the run.
        for (int presses = 0; presses < 20 && !Logged.Infos.Contains("Can Solve"); presses++)
        {
            Driver.Type(" ");
            Driver.Wait(3);
        }

        Assert.Contains("Can Solve", Logged.Infos);
        Assert.Equal(0, Scene.Find<Level>()!.GetBarLeft());
    }

    [GameFact]
    public void AutoSolveThatIsStuckAtTheStartClaimsNoSolution()
    {
        // The only hole is locked, which leaves neither screw anywhere to go.
        StartSolving(Plank + "hole h1 at=0,5 locked");

        Assert.Equal("Stuck", Logged.Infos[^1]);
        Assert.DoesNotContain("Can Solve", Logged.Infos);
    }

    private static void StartSolving(string design)
    {
        Scene.Add(DesignerScenes.Solve(DesignReader.Parse("draft.design", design).ConvertToLevelData(), animate: false));
        Driver.Wait(1);
        Driver.Tap("Start solve");
        Driver.Wait(3);
    }
}
