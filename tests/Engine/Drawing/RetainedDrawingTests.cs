using static Quabble.Tests.Playing;

namespace Quabble.Tests;

/// <summary>The window keeps its picture and paints only what changed; that must always come to what painting everything gives.</summary>
public sealed class RetainedDrawingTests
{
    private const int Width = 540;
    private const int Height = 1170;

    [GameFact]
    public void AStillFramePaintsNothingAndAScrewThatMovesPaintsLittleAndExactly()
    {
        Stage.InLevel(3);
        Driver.Wait(3);
        using var kept = new KeptPicture(Width, Height);
        kept.Update(everything: true);

        Driver.Step(1);
        Assert.False(kept.Update());
        Assert.Equal(0, Renderer.ChangedPixels);

        var screw = LiveLevel.bolts.First(bolt => !bolt.IsLocking());
        var hole = LiveLevel.boardHoles.First(free => free.linkBolts == null && free.IsHoleLocking() && free.IsVisible());
        Driver.TapWorld(screw.Node.Position);
        for (int frame = 0; frame < 20; frame++)
        {
            Driver.Step(1);
            if (kept.Update())
                Assert.InRange(Renderer.ChangedPixels, 1, Width * Height / 3);
            kept.AssertWhole();
        }

        Driver.TapWorld(hole.Node.Position);
        for (int frame = 0; frame < 90; frame++)
        {
            Driver.Step(1);
            kept.Update();
            kept.AssertWhole();
        }
    }

    [GameFact]
    public void WhatComesGoesChangesOrderOrColourIsRepaintedWhereItWas()
    {
        var (back, front) = (new Fill(Color.Hex(0x3366AA)).Sized(300), new Fill(Color.Hex(0xAA6633)).Sized(300));
        var label = new Label(new TextStyle(60, Color.White), "one");
        var screen = Scene.Add(new Canvas(0).Holding(back.Node.At(-100, 0), front.Node.At(100, 100), label.Node.At(0, -500)));
        using var kept = new KeptPicture(Width, Height);
        kept.Update(everything: true);

        Action[] changes =
        [
            () => back.Node.MoveToFront(),
            () => front.Color = Color.Hex(0x33AA66),
            () => label.Text = "two and three",
            () => front.Node.SetActive(false),
            () => screen.Holding(new Fill(Color.White).Sized(40).Node.At(400, 900)),
            () => front.Node.SetActive(true),
            () => back.Node.Opacity = 0.5f,
            () => Renderer.Backdrop = Color.Hex(0x114411),
        ];
        foreach (var change in changes)
        {
            change();
            Driver.Step(1);
            Assert.True(kept.Update());
            Assert.InRange(Renderer.ChangedPixels, 1, Width * Height);
            kept.AssertWhole();
        }
    }
}
