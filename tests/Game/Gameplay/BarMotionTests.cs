/*
 * Plays small boards and measures how their bars move. Sketch sets the screws and three spare
 * holes, further calls add planks, shapes or holes, and Play returns the running level. Tap and
 * Move then work in board coordinates. Most checks depend on when they are made, so the tests step
 * frame by frame where a brief jump or overlap would matter and wait whole seconds where the final
 * pose does.
 */
using SkiaSharp;
using static Quabble.Headless.BoardSketch;

namespace Quabble.Tests;

/// <summary>How the board feels: still on two screws, soon at rest on one, soon gone on none.</summary>
public sealed class BarMotionTests
{
    /// <summary>
    /// The spare holes at y = 7 take the screws that Move pulls out of a bar.
    /// </summary>
    private static BoardSketch Sketch(params (float X, float Y)[] screws) =>
        new BoardSketch().Screws(screws).Hole(-4, 7).Hole(-2, 7).Hole(0, 7);

    [GameFact]
    public void ABarOnTwoScrewsIsDeadStillEvenWithALongOverhangAndALiftedScrew()
    {
        var bar = Sketch((-4, 0), (-3, 0)).Plank((-4, 0), (5, 0)).Play().bars[0];
        // Lifts the screw without moving it elsewhere; it must go on holding the bar.
        Tap((-3, 0));
        for (int frame = 0; frame < 600; frame++)
        {
            Driver.Step(1);
            // The bar runs from -4 to 5, so its centre is at 0.5 and the local point 4.5 is its
            // free end at 5.
            Assert.InRange(Vector2.Distance(bar.Node.ToWorld(new Vector2(4.5f, 0)), new Vector2(5, 0)), 0, 0.005f);
        }
    }

    [GameTheory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(8)]
    public void ABarOnOneScrewSwingsAndHangsNearlyStillAfterThreeSeconds(float length)
    {
        var bar = Sketch((-4, 4), (length - 4, 4)).Plank((-4, 4), (length - 4, 4)).Play().bars[0];
        Move((length - 4, 4), (0, 7));
        // The bar hangs from its left screw, straight down at -90 degrees. From here on it may
        // stray by 4 degrees, for short and long bars alike.
        Driver.Wait(2.7f);
        for (int frame = 0; frame < 180; frame++)
        {
            Driver.Step(1);
            Assert.InRange(bar.Node.Rotation, -94, -86);
        }
    }

    [GameFact]
    public void ALooseBarSlidesOffTheScrewsInItsWayAndTheLastOneWins()
    {
        var level = Sketch((-2, 3), (2, 3), (-2, -1), (1, -2)).Plank((-2, 3), (2, 3)).Play();
        var (wins, knocks) = (0, 0);
        level.onWin += () => wins++;
        EventBarTouch.Register(_ => knocks++);
        Move((2, 3), (0, 7));
        // The first move left the bar hanging from one screw; this one sets it loose above the two
        // screws below.
        Move((-2, 3), (-2, 7));
        Driver.Wait(4);
        // The bar has had four seconds to fall, and destroying it now must leave the count at 0
        // and the wins at 1.
        level.bars[0].DestroyByHammer();

        Assert.Equal((0, 1), (level.GetBarLeft(), wins));
        Assert.True(knocks > 0);
    }

    [GameFact]
    public void AFreeBarLeavesTheScreenInAboutASecondAndNoneBalancesOnAScrew()
    {
        // One bar is held by nothing, one lies centred above a screw, and one stands upright on
        // its only screw. Separate layers keep them from touching each other.
        var level = Sketch((0, 0), (-4, -4)).Plank((4, 0), (4, 2))
            .Plank((-1.5f, 0.85f), (1.5f, 0.85f), 1).Plank((-4, -4), (-4, -1), 2).Play();
        Driver.Wait(1.3f);
        Assert.False(level.bars[0].IsActive());

        Driver.Wait(5);
        Assert.False(level.bars[1].IsActive());
        // The upright bar's centre starts at y = -2.5 and is at -5.5 once it has tipped over and
        // hangs.
        Assert.True(level.bars[2].Node.Position.Y < -5);
    }

    [GameFact]
    public void NoShapeFallingFromTheTopSinksIntoAScrew()
    {
        foreach (string shape in Resources.List("art/BarShape", ".svg").Select(Path.GetFileName).OfType<string>().Take(24))
        {
            var level = new BoardSketch().Screws((0.2f, -7.3f)).Shape(shape, 0, 6).Play();
            for (int frame = 0; frame < 100; frame++)
            {
                Driver.Step(1);
                // A tiny circle at the screw's centre touches a bar only if the bar has sunk that
                // deep.
                Assert.True(Physics.OverlapCircle(new Vector2(0.2f, -7.3f), 0.001f, LayerMaskManager.ALLBAR_LAYER_MASK) is null, shape);
            }

            // Removed at once, so its screw and shape are out of the way of the next one.
            level.Node.DestroyNow();
        }
    }

    [GameFact]
    public void BarsHitOnlyTheirOwnLayerAndANonCollidingBarHitsNothing()
    {
        var level = Sketch((-4, 0), (4, 0)).Plank((-4, 0), (4, 0))
            .Plank((-2, 2), (-1.9f, 2)).Plank((0, 2), (0.1f, 2), layer: 1)
            .Plank((4, 2), (4.1f, 2), adjust: bar => bar.enableCollide = false).Play();
        Driver.Wait(2);
        // Skips the fixed bar. Of the three dropped on it, the one on its own layer at x = -2
        // stays, while the one on layer 1 and the one that does not collide fall through.
        Assert.Equal([-2], level.GetLiveBar().Skip(1).Select(bar => MathF.Round(bar.Node.Position.X)));
    }

    [GameFact]
    public void AScrewPlantedOffCentrePinsASwingingBarWithoutAJump()
    {
        // Hanging from (0, 4), the bar has its second hole at (0, 1), so the screw in this hole
        // goes in 0.06 to the side.
        var level = Sketch((0, 4), (3, 4), (4, -5)).Hole(0.06f, 1).Plank((0, 4), (3, 4)).Play();
        var bar = level.bars[0];
        Move((3, 4), (0, 7));
        Driver.Wait(5);
        Tap((4, -5));
        Tap((0.06f, 1));
        for (int frame = 0; frame < 60; frame++)
        {
            var before = bar.Node.Position;
            Driver.Step(1);
            Assert.InRange(Vector2.Distance(before, bar.Node.Position), 0, 0.005f);
        }

        Assert.True(bar.IsAnchoring());
    }

    [GameFact]
    public void ABarFromAnEmbeddedPictureIsDrilledAndCollidesByItsOutline()
    {
        using var picture = new SKBitmap(400, 400);
        picture.Erase(SKColors.Red);
        // Clears the upper right of the picture, which leaves an L: a strip down the left and one
        // along the bottom.
        picture.Erase(SKColors.Transparent, new SKRectI(150, 0, 400, 250));
        byte[] png = picture.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        var level = Sketch((-1.3f, 1), (1, -1.3f)).Hole(1, 1).Hole(-1.3f, -1.3f)
            .Shape("", 0, 0, adjust: bar => (bar.isExternalShape, bar.shapeData) = (true, png)).Play();

        Assert.Equal(2, level.bars[0].GetHoleCount());
        // The hole at (1, 1) lies in the cleared corner and stays visible; the one at (-1.3, -1.3)
        // is under the L.
        Assert.Equal([true, false], level.boardHoles[^2..].Select(hole => hole.IsVisible()));
    }

    [GameFact]
    public void ABoardWiredInAPauseWhileItsScrewsStillGrowGetsItsHoles()
    {
        // With physics paused, the bar cannot fall before InitLevel has joined it to its screws.
        Physics.AutoStep = false;
        var level = Sketch((-2, 0), (2, 0)).Plank((-2, 0), (2, 0)).Create();
        var entrance = level.StartRoutine(level.corouFadeInLevel());
        Driver.Until(() => !entrance.IsRunning, "the entrance");
        level.InitLevel();
        level.StartPlay();
        Physics.AutoStep = true;
        Driver.Wait(1);

        Assert.True(level.bars[0].IsAnchoring());
        Assert.Equal(0, level.bars[0].Node.Position.Length(), 0.005f);
        // The screws were still growing when the board was made, and that scale must not carry
        // over to the bar's holes.
        Assert.All(level.bars[0].barHoles, hole => Assert.Equal(Vector2.One, hole.Node.WorldScale));
    }
}
