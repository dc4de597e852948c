/*
 * Checks how a design text becomes a level. Parse reads it into a LevelDesignNew, from which
 * ConvertToLevelData makes the numbered data and CheckValid looks for faults in the layout.
 * Malformed lines throw while parsing, whereas layout faults are logged as errors. The last test
 * hands parsed designs to a LevelDesignHandle and steps time to see which is shown.
 */
namespace Quabble.Tests;

public sealed class DesignTests
{
    private const string Rules = "level test difficulty=hard mode=move seconds=90 moves=12\n";

    private const string Plank = Rules + """
        bar plank layer=red from=-3,0 to=3,0
        screw s1 at=-3,0
        screw s2 at=3,0
        hole h1 at=0,6.5

        """;

    [GameFact]
    public void ConversionNumbersTheObjectsAndLinksKeysBombsAndRopes()
    {
        // Ids run post 0, fuse 1, disc 2, clock 3, h1 4 and s1 5, so the key that opens h1 carries
        // lockId 4.
        var level = Parse(Rules + """
            bar post layer=blue from=1,0 to=1,4 side=left
            shape disc layer=pink outline=Disc at=-3,0 scale=0.5 turn=-90
            hole h1 at=0,7 ice=3 shutter=close
            screw s1 at=1,0
            time-bomb clock on=disc at=-3,0.2 seconds=20
            turn-bomb fuse on=post at=1,2 moves=7
            key key at=4,-4 opens=h1
            rope rope from=post to=disc size=size3
            """).ConvertToLevelData();

        var (post, disc) = (level.bars[0], level.bars[1]);
        Assert.Equal(("draft", eLevelDifficult.Hard, eGameMode.Move, 12),
            (level.levelId, level.levelDifficult, level.gameMode, level.moveCount));
        // The position is the midpoint of (1,0) and (1,4), and the length is their distance plus
        // the bar's width: 4 + 1.08 = 5.08.
        Assert.Equal((new Vector2(1, 2), 90, new Vector2(5.08f, 1.08f)),
            (post.position.ToVector2(), post.rotation, post.barSize.ToVector2()));
        Assert.Equal(("Disc", 270, 0.5f, 7), (disc.shapeId, disc.rotation, disc.scale, disc.barLayer));

        // The bombs are children of their bars, and take the ids after them.
        Assert.Equal(["0", "2", "4", "5", "4"], [post.id!, disc.id!, level.holes[0].id!, level.bolts[0].id!, level.keys[0].lockId!]);
        Assert.Equal((post.instanceId, disc.instanceId), (level.bombTurns[0].barParentInstanceId, level.bombTimes[0].barParentInstanceId));
        Assert.Equal((post.instanceId, disc.instanceId), (level.ropes[0].bar1InstanceId, level.ropes[0].bar2InstanceId));
        // The clock keeps its board position, rotation 0 and scale 1, although its disc is turned
        // and half size.
        Assert.Equal((new Vector2(-3, 0.2f), 0, 1),
            (level.bombTimes[0].position.ToVector2(), level.bombTimes[0].rotation, level.bombTimes[0].scale));
    }

    [GameFact]
    public void ValidationNamesEachFault()
    {
        // Together with s1 and s2 this puts four screws on the plank: h1 and h2 are too few holes
        // for them, and a third is enough only if it is not a bonus hole.
        const string FourScrews = "screw s3 at=-1,0\nscrew s4 at=1,0\nhole h2 at=2,6.5\n";
        (string Extra, string? Fault)[] cases =
        [
            ("", null),
            (FourScrews + "hole h3 at=4,6.5 bonus", "is not valid: not enought holes plank"),
            (FourScrews + "hole h3 at=4,6.5", null),
            ("bar other layer=red from=2,-3 to=2,2", "is not valid: intersect bar: plank  other"),
            ("bar other layer=blue from=2,-3 to=2,2", null),
            ("hole h2 at=0,6.55", "is not valid: duplicate hole board h1  h2"),
            ("screw s3 at=3,0.05\nhole h2 at=2,6.5", "is not valid: duplicate bolt s2  s3"),
            ("hole h2 at=3,0", "is not valid: duplicate location s2  h2"),
            ("shape ghost layer=red outline=Nothing at=0,4", "is null collider: bar ghost"),
        ];
        foreach (var (extra, fault) in cases)
        {
            // Errors from earlier cases stay in the log, so only those past this count belong to
            // the case; a null fault demands none.
            int before = Logged.Errors.Count;
            Parse(Plank + extra).CheckValid();
            Assert.Equal(fault is null ? [] : ["Level draft " + fault], Logged.Errors.Skip(before));
        }
    }

    [GameFact]
    public void AMalformedLineIsReportedWithItsFileAndNumber()
    {
        (string Line, string Fault)[] cases =
        [
            ("nail n1 at=0,0", "there is no such thing as a 'nail'"),
            ("screw s3 at=1;2", "'1;2' is not a point"),
            ("screw s1 at=1,2", "the name 's1' is taken"),
            ("hole h2 at=1,2 ise=3", "a hole has no 'ise'"),
            ("bar b layer=red to=1,1", "'from' is missing"),
            ("key k at=0,0 opens=plank", "no screw or hole above is named 'plank'"),
        ];
        foreach (var (line, fault) in cases)
            Assert.Equal($"draft.design, line 6: {fault}", Assert.Throws<InvalidDataException>(() => Parse(Plank + line)).Message);
    }

    [GameFact]
    public void TheHandleShowsADesignEveryTwoSecondsAndGivesEachOneBonusHole()
    {
        LevelDesignNew[] designs = [Parse(Plank).Hidden(), Parse(Plank + "hole old at=5,5 bonus").Hidden()];
        var handle = Scene.Add(new LevelDesignHandle().Holding(designs));
        handle.AddLevels();
        // The checks fall at 1, 3, 5 and 7 seconds, midway between switches: nothing yet, the
        // first design, the second, and the second still, as the show does not start over.
        foreach (bool[] shown in new bool[][] { [false, false], [true, false], [false, true], [false, true] })
        {
            Driver.Wait(1);
            Assert.Equal(shown, designs.Select(design => design.Node.ActiveSelf));
            Driver.Wait(1);
        }

        handle.StopCreate();

        Assert.All(designs, design =>
        {
            Assert.False(design.Node.ActiveSelf);
            // The first design began without a bonus hole and the second with one at (5,5), yet
            // both must end with exactly one, at (0,5.2).
            Assert.Equal(new Vector2(0, 5.2f), Assert.Single(design.ConvertToLevelData().holes, hole => hole.bonus).position.ToVector2());
        });
    }

    private static LevelDesignNew Parse(string text) => DesignReader.Parse("draft.design", text);
}
