using SkiaSharp;
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

/// <summary>
/// The window keeps its picture and paints only what changed; that must always come to what painting everything gives, in either
/// byte order that the window may keep it in.
/// </summary>
public abstract class RetainedDrawingTests(SKColorType order)
{
    private const int Width = 540;
    private const int Height = 1170;

    [GameFact]
    public void AStillFramePaintsNothingAndAScrewThatMovesPaintsLittleAndExactly()
    {
        Stage.InLevel(3);
        Driver.Wait(3);
        using var kept = new KeptPicture(Width, Height, order);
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

    public static TheoryData<int, int> Windows => new() { { Width, Height }, { 1601, Height } };

    [GameTheory]
    [MemberData(nameof(Windows))]
    public void WhatComesGoesChangesOrderOrColourIsRepaintedWhereItWas(int windowWidth, int windowHeight)
    {
        var (back, front) = (new Fill(Color.Hex(0x3366AA)).Sized(300), new Fill(Color.Hex(0xAA6633)).Sized(300));
        var label = new Label(new TextStyle(60, Color.White), "one");
        var screen = Scene.Add(new Canvas(0).Holding(back.Node.At(-100, 0), front.Node.At(100, 100), label.Node.At(0, -500)));
        // A wide window keeps a picture of the canvas alone.
        using var kept = new KeptPicture(windowWidth, windowHeight, order);
        Assert.InRange(kept.Area.Width, Width, Width + 1);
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
            Assert.InRange(Renderer.ChangedPixels, 1, kept.Area.Width * kept.Area.Height);
            kept.AssertWhole();
        }
    }

    [GameFact]
    public void AChangeDeepInAStillTreeIsRepaintedWhereItNowLies()
    {
        // Six panels, each stretched over the one before less a margin, with still squares beside them at every depth: the walk that
        // notes what changed must find a change to the innermost alone, and the innermost must follow the outermost as it grows.
        var outer = new Fill(Color.Hex(0x3366AA)).Sized(300, 500);
        Scene.Add(new Canvas(0).Holding(outer.Node));
        var panel = outer;
        for (int depth = 0; depth < 5; depth++)
        {
            var inner = new Fill(depth % 2 == 0 ? Color.Hex(0xAA6633) : Color.Hex(0x3366AA));
            (inner.Node.AnchorMin, inner.Node.AnchorMax, inner.Node.SizeDelta) = (Vector2.Zero, Vector2.One, new Vector2(-20));
            panel.Node.Holding(new Fill(Color.Hex(0x33AA66)).Sized(8).Node.At(-40 + 10 * depth, 0), inner.Node);
            panel = inner;
        }

        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);
        Action[] changes =
        [
            () => panel.Color = Color.White,
            () => outer.Node.SizeDelta = new Vector2(400, 700),
            () => panel.Node.AnchoredPosition = new Vector2(30, -20),
            () => panel.Node.LocalRotation = 10,
        ];
        foreach (var change in changes)
        {
            change();
            Driver.Step(1);
            Assert.True(kept.Update());
            kept.AssertWhole();

            // Just inside the innermost panel's corners, as the node itself places them, the picture shows its colour.
            foreach (var corner in (Vector2[])[new(0.05f, 0.05f), new(0.95f, 0.05f), new(0.05f, 0.95f), new(0.95f, 0.95f)])
            {
                var rect = panel.Node.Rect;
                var at = panel.Node.ToWorld(rect.Min + (rect.Max - rect.Min) * corner);
                float pixels = Renderer.WindowPixels(null, 1);
                int x = (int)(kept.Area.Width / 2f + at.X * pixels), y = (int)(kept.Area.Height / 2f - at.Y * pixels);
                var shown = kept.Pixels().AsSpan(4 * ((y * kept.Area.Width) + x), 4);
                Assert.Equal((SKColor)panel.Color, new SKColor(shown[0], shown[1], shown[2], shown[3]));
            }
        }
    }

    [GameFact]
    public void ScatteredChangesPaintTheirOwnPixelsOnlyThoughTheWindowShowsThemInAFewRectangles()
    {
        // Eight squares down a diagonal: the window shows them in six rectangles, and painting all of those would take the gaps between.
        var squares = Enumerable.Range(0, 8).Select(index => new Fill(Color.Hex(0xAA6633)).Sized(40)).ToArray();
        var screen = Scene.Add(new Canvas(0).Holding(new Fill(Color.Hex(0x3366AA)).Sized(900, 2200).Node));
        for (int i = 0; i < squares.Length; i++)
            screen.Holding(squares[i].Node.At(-420 + 120 * i, 1000 - 285 * i));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        for (int frame = 1; frame <= 3; frame++)
        {
            for (int i = 0; i < squares.Length; i++)
                squares[i].Node.At(-420 + 120 * i + 10 * frame, 1000 - 285 * i);
            Driver.Step(1);
            Assert.True(kept.Update());
            Assert.InRange(Renderer.ChangedAreas.Count, 1, 6);
            Assert.InRange(Renderer.ChangedPixels, 1, Width * Height / 40);
            kept.AssertWhole();
        }
    }

    [GameFact]
    public void AChangeWhollyUnderAnOpaquePictureShowsNothingUntilItIsUncovered()
    {
        // A card with round corners: its middle hides what lies under it, its corners and a translucent cover do not.
        var card = Sprite.Drawn(new Vector2(400), static canvas =>
            canvas.DrawRoundRect(0, 0, 400, 400, 60, 60, new SKPaint { Color = SKColors.Beige, IsAntialias = true }));
        var under = new Fill(Color.Hex(0x3366AA)).Sized(100);
        var cover = new Image(card).Sized(600);
        var veil = new Fill(Color.Hex(0x000000).WithAlpha(0.5f)).Sized(900);
        Scene.Add(new Canvas(0).Holding(under.Node, veil.Node, cover.Node));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);
        Driver.Step(1);
        kept.Update();

        (float X, float Y, bool Shows)[] places = [(0, 0, false), (150, -100, false), (-20, 40, false), (255, 255, true), (0, 360, true)];
        foreach (var (x, y, shows) in places)
        {
            under.Node.At(x, y);
            under.Color = under.Color == Color.White ? Color.Hex(0x3366AA) : Color.White;
            Driver.Step(1);
            Assert.Equal(shows, kept.Update());
            kept.AssertWhole();
        }

        // Uncovered, it shows as it is now, however often it changed beneath.
        cover.Node.At(500, 0);
        Driver.Step(1);
        Assert.True(kept.Update());
        kept.AssertWhole();
    }

    [GameFact]
    public void AFigureThatStepsUnderACardIsPaintedOnThePictureBelowWhereAFrameShowsIt()
    {
        // The picture below holds a screen whose figure steps on under a card that came in over it, as the home screen's does under a
        // popup's: those frames show nothing, and the picture is painted again there only when a frame shows it, but then as it is now.
        var (ground, figure) = (new Fill(Color.Hex(0x3366AA)).Sized(900, 1600), new Fill(Color.Hex(0xAA3366)).Sized(120));
        var card = new Fill(Color.Hex(0xF4E6C8)).Sized(500, 600);
        Scene.Add(new Canvas(0).Holding(ground.Node, figure.Node, card.Node));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);
        for (int frame = 0; frame < 40; frame++)
        {
            card.Node.At(0, 40 - frame);
            Driver.Step(1);
            kept.Update();
        }

        Assert.Equal(2, Renderer.HeldGraphics);
        for (int frame = 1; frame <= 10; frame++)
        {
            figure.Node.At(frame * 7, -frame * 5);
            Driver.Step(1);
            Assert.False(kept.Update(), $"Frame {frame} under the card painted.");
        }

        // The card slides off part of where the figure stepped, then off all of it.
        foreach (float x in new[] { 100f, 400f })
        {
            card.Node.At(x, 0);
            Driver.Step(1);
            Assert.True(kept.Update());
            kept.AssertWhole();
        }
    }

    [GameFact]
    public void WhatLiesStillUnderAMovingPictureIsKeptUntilItChanges()
    {
        // Moving for long enough, the square is painted over a kept picture of what lies under it; then that changes, and comes again.
        var (under, middle) = (new Fill(Color.Hex(0x3366AA)).Sized(600), new Fill(Color.Hex(0xAA6633).WithAlpha(0.5f)).Sized(400));
        var moving = new Fill(Color.Hex(0x33AA66).WithAlpha(0.7f)).Sized(120);
        Scene.Add(new Canvas(0).Holding(under.Node, middle.Node.At(50, 80), moving.Node));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        Action?[] changes = [() => middle.Color = Color.Hex(0x6633AA).WithAlpha(0.5f), () => under.Node.SetActive(false), null];
        foreach (var change in changes)
        {
            for (int frame = 0; frame < 45; frame++)
            {
                moving.Node.At(-200 + 9 * frame, 300 - 13 * frame);
                if (frame == 40)
                    change?.Invoke();
                Driver.Step(1);
                Assert.True(kept.Update());
                Assert.InRange(Renderer.ChangedPixels, 1, Width * Height / 2);
                kept.AssertWhole();
            }
        }
    }

    [GameFact]
    public void AFaceDrawnAsOnePictureTurnsAndChangesAsAWholePaintWouldAboveWhatStaysHidden()
    {
        // Under a card, a square that keeps moving where nothing shows of it; over it, a face of parts that turns whole.
        var card = Sprite.Drawn(new Vector2(400), static canvas =>
            canvas.DrawRoundRect(0, 0, 400, 400, 60, 60, new SKPaint { Color = SKColors.Beige, IsAntialias = true }));
        var hidden = new Fill(Color.Hex(0x3366AA)).Sized(100);
        var (wedge, mark) = (new Fill(Color.Hex(0xAA3333)).Sized(300, 120), new Fill(Color.Hex(0x33AA66).WithAlpha(0.6f)).Sized(90));
        var label = new Label(new TextStyle(50, Color.White), "50");
        var face = new Node("Face").With(new OnePicture()).Holding(wedge.Node.At(0, 60), mark.Node.At(60, -40), label.Node.At(-40, -80));
        Scene.Add(new Canvas(0).Holding(hidden.Node, new Image(card).Sized(600).Node, face));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        for (int frame = 1; frame <= 60; frame++)
        {
            hidden.Node.At(frame % 7 * 10, frame % 5 * 12);
            face.LocalRotation = 0.8f * frame;
            switch (frame)
            {
                case 40: mark.Color = Color.Hex(0xEEEE33); break;
                case 45: label.Text = "500"; break;
                case 50: wedge.Node.SetActive(false); break;
            }

            Driver.Step(1);
            Assert.True(kept.Update());
            kept.AssertWhole();

            // What moves under the card does not make the window paint the card and all below it again.
            if (frame >= 35)
                Assert.True(Renderer.HeldGraphics >= 2, $"The picture under the face holds {Renderer.HeldGraphics} graphics.");
        }
    }

    [GameFact]
    public void AStillFaceIsFollowedAgainWhenItsTreeOrTheLanguageChangesOrItStopsBeingStillAndPaintsAsAWholePaintWould()
    {
        var (wedge, mark) = (new Fill(Color.Hex(0xAA3333)).Sized(300, 120), new Fill(Color.Hex(0x33AA66).WithAlpha(0.6f)).Sized(90));
        var (label, glow) = (new Label(new TextStyle(50, Color.White), "50"), new Fill(Color.Hex(0xFFEE88).WithAlpha(0.5f)).Sized(140));
        var picture = new OnePicture { IsStill = true };
        var face = new Node("Face").With(picture)
            .Holding(wedge.Node.At(0, 60), mark.Node.At(60, -40), label.Node.At(-40, -80), glow.Node.At(-60, 40).Hidden());
        Scene.Add(new Canvas(0).Holding(new Fill(Color.Hex(0x3366AA)).Sized(900, 1600).Node, face));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);
        string language = Localization.Language;
        try
        {
            int turns = 0;
            for (int frame = 1; frame <= 30; frame++)
            {
                // Changed in a colour or a text, a child shows nothing until something changes the tree or the language.
                bool isHeld = frame is 10 or 11 or 20 or 21;
                if (!isHeld)
                    face.LocalRotation = 0.8f * ++turns;
                switch (frame)
                {
                    case 10: mark.Color = Color.Hex(0xEEEE33); break;
                    case 12: glow.Node.SetActive(true); break;
                    case 20: label.Text = "500"; break;
                    case 22: Localization.Language = "German"; break;
                    case 25: (picture.IsStill, mark.Color) = (false, Color.Hex(0x33AA66)); break;
                }

                Driver.Step(1);
                if (isHeld)
                {
                    Assert.False(kept.Update(), $"Frame {frame} followed the still face's children.");
                    continue;
                }

                // A whole paint makes the picture anew, which the next frame would then paint.
                Assert.True(kept.Update());
                if (frame is not (9 or 19))
                    kept.AssertWhole();
            }
        }
        finally
        {
            Localization.Language = language;
        }
    }

    [GameFact]
    public void AFaceShownInPlaceOfAnotherUnderWhatMovesIsPaintedAgainOnThePictureBelowAndDoesNotLoseIt()
    {
        // A figure that blinks, one face shown for the other, under a square that keeps moving over it.
        var back = new Fill(Color.Hex(0x224488)).Sized(500);
        var (open, shut) = (new Fill(Color.Hex(0xEEDDCC)).Sized(120), new Fill(Color.Hex(0x886655)).Sized(140, 30));
        var mover = new Fill(Color.Hex(0xAA3333).WithAlpha(0.7f)).Sized(90);
        shut.Node.SetActive(false);
        Scene.Add(new Canvas(0).Holding(back.Node, open.Node.At(-80, 20), shut.Node.At(-70, 10), mover.Node));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        for (int frame = 1; frame <= 100; frame++)
        {
            mover.Node.At(frame % 9 * 12 - 60, frame % 4 * 10);
            if (frame >= 50 && frame % 5 == 0)
            {
                bool blinks = frame % 10 == 0;
                open.Node.SetActive(!blinks);
                shut.Node.SetActive(blinks);
            }

            Driver.Step(1);
            Assert.True(kept.Update());
            kept.AssertWhole();
            if (frame >= 40)
                Assert.True(Renderer.HeldGraphics >= 2, $"Frame {frame}: the picture under the square holds {Renderer.HeldGraphics} graphics.");
        }
    }

    [GameFact]
    public void AGraphicThatGoesFromUnderWhatMovesAndComesBackIsPaintedOutOfThePictureBelowAndIntoItAgain()
    {
        // A speech bubble that goes from a screen, and later comes back among its graphics, under a square that keeps moving over it:
        // it is painted out of the picture below, and later painted into it again where it comes back.
        var (back, bubble) = (new Fill(Color.Hex(0x224488)).Sized(500), new Fill(Color.Hex(0xF4F0E8).WithAlpha(0.9f)).Sized(160, 90));
        var (hill, sign) = (new Fill(Color.Hex(0x33AA66)).Sized(400, 120), new Fill(Color.Hex(0xAA3366)).Sized(120, 60));
        var mover = new Fill(Color.Hex(0xAA3333).WithAlpha(0.7f)).Sized(90);
        Scene.Add(new Canvas(0).Holding(back.Node, bubble.Node.At(-60, 100), hill.Node.At(0, -150), sign.Node.At(-40, 60), mover.Node));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        for (int frame = 1; frame <= 120; frame++)
        {
            mover.Node.At(frame % 9 * 12 - 60, frame % 4 * 10);
            if (frame is 50 or 80)
                bubble.Node.SetActive(frame == 80);

            Driver.Step(1);
            Assert.True(kept.Update());
            kept.AssertWhole();
            int held = frame switch { >= 40 and < 50 => 4, >= 50 and < 80 => 3, >= 80 => 4, _ => Renderer.HeldGraphics };
            Assert.True(Renderer.HeldGraphics == held, $"Frame {frame}: the picture under the square holds {Renderer.HeldGraphics} graphics of {held}.");
        }

        Assert.Equal(4, Renderer.HeldGraphics);
    }

    [GameFact]
    public void ARoundFaceTurnedIsSampledOnlyWithinItsCircleAndLosesNothingOfItsRim()
    {
        // A disc with a red rim and a mark off its middle, turned as one picture: its clear corners are left out, its rim never.
        var disc = Sprite.Drawn(new Vector2(400), static canvas =>
        {
            canvas.DrawCircle(200, 200, 200, new SKPaint { Color = SKColors.Beige, IsAntialias = true });
            canvas.DrawCircle(200, 200, 188, new SKPaint { Color = new SKColor(0xCC, 0x22, 0x22), IsAntialias = true, IsStroke = true, StrokeWidth = 24 });
        });
        var mark = new Fill(Color.Hex(0x3366AA)).Sized(60);
        var face = new Node("Face").With(new OnePicture()).Holding(new Image(disc).Sized(400).Node, mark.Node.At(0, 120));
        Scene.Add(new Canvas(0).Holding(new Fill(Color.Hex(0x224422)).Sized(1000, 2000).Node, face));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);
        int redByte = order == SKColorType.Bgra8888 ? 2 : 0;

        foreach (float angle in (float[])[7, 33, 45, 90.5f, 181, 300])
        {
            face.LocalRotation = angle;
            Driver.Step(1);
            Assert.True(kept.Update());
            kept.AssertWhole();

            // Half a window pixel to a unit: the rim lies 88 to 100 pixels from the window's middle, all the way round.
            var pixels = kept.Pixels();
            for (int i = 0; i < 32; i++)
            {
                double at = i * Math.PI / 16;
                int x = Width / 2 + (int)Math.Round(94 * Math.Cos(at)), y = Height / 2 + (int)Math.Round(94 * Math.Sin(at));
                int red = pixels[(y * Width + x) * 4 + redByte], green = pixels[(y * Width + x) * 4 + 1];
                Assert.True(red > 160 && green < 80, $"At {angle} degrees the rim shows ({red}, {green}) at {x}, {y}.");
            }
        }
    }

    [GameFact]
    public void ALargeRoundFaceTurnedIsPlayedBackOnTheOneThreadAndComesToTheWholePicture()
    {
        // A face over more than a quarter of a small window's pixels but under a quarter of this one's, as the lucky wheel's is in a
        // window filling a large monitor: each step is played back whole on the one thread, its sheet sampled there, under a hub.
        var disc = Sprite.Drawn(new Vector2(400), static canvas =>
        {
            canvas.DrawCircle(200, 200, 200, new SKPaint { Color = SKColors.Beige, IsAntialias = true });
            canvas.DrawRect(60, 180, 280, 40, new SKPaint { Color = new SKColor(0xCC, 0x22, 0x22) });
        });
        var face = new Node("Face").With(new OnePicture()).Holding(new Image(disc).Sized(760).Node);
        var hub = new Fill(Color.Hex(0x3366AA).WithAlpha(0.7f)).Sized(130);
        Scene.Add(new Canvas(0).Holding(new Fill(Color.Hex(0x224422)).Sized(1000, 2000).Node, face, hub.Node));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        foreach (float angle in (float[])[7, 33, 45, 90.5f, 181, 300])
        {
            face.LocalRotation = angle;
            Driver.Step(1);
            Assert.True(kept.Update());
            Assert.InRange(Renderer.ChangedPixels, 128 * 1024, Width * Height / 4);
            kept.AssertWhole();
        }
    }

    [GameFact]
    public void AFaceMadeInStripsAtOnceHasNoSeamAgainstOneMadeWhole()
    {
        // Parts that cross the strips' edges at odd angles and places, as a wheel's prizes do: turned and smoothed pictures, one of them
        // translucent, a number, and turned flat colours, whose edges are not smoothed.
        var disc = Sprite.Drawn(new Vector2(400), static canvas =>
        {
            canvas.DrawCircle(200, 200, 198, new SKPaint { Color = SKColors.Beige, IsAntialias = true });
            canvas.DrawCircle(200, 200, 150, new SKPaint { Color = SKColors.IndianRed, IsAntialias = true, IsStroke = true, StrokeWidth = 9 });
        });
        var prize = Sprite.Drawn(new Vector2(90, 60), static canvas =>
            canvas.DrawRoundRect(3, 3, 84, 54, 12, 12, new SKPaint { Color = SKColors.Gold, IsAntialias = true }));
        var (first, second) = (new Image(prize).Sized(93, 61), new Image(prize).Sized(71, 47));
        (first.Node.LocalRotation, second.Node.LocalRotation) = (23, 301);
        var glass = new Image(prize) { Color = Color.Hex(0x3366AA).WithAlpha(0.55f) }.Sized(120, 33);
        glass.Node.LocalRotation = 67;
        var label = new Label(new TextStyle(47, Color.White), "1,500");
        var (slab, pane) = (new Fill(Color.Hex(0x7744AA)).Sized(230, 27), new Fill(Color.Hex(0x44AA77).WithAlpha(0.6f)).Sized(61, 173));
        (slab.Node.LocalRotation, pane.Node.LocalRotation) = (38.3f, 12.7f);
        var face = new Node("Face").With(new OnePicture()).Holding(
            new Image(disc).Sized(401).Node.At(0.3f, 0.6f), first.Node.At(-70.4f, 93.3f), second.Node.At(81.7f, -37.1f),
            glass.Node.At(13.2f, 17.9f), label.Node.At(-9.5f, -121.3f), slab.Node.At(-20.6f, 30.2f), pane.Node.At(110.4f, 60.9f));
        face.LocalRotation = 11;
        Scene.Add(new Canvas(0).Holding(new Fill(Color.Hex(0x224422)).Sized(1000, 2000).Node, face));
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));

        byte[] inStrips = Made();
        OnePicture.MakesWhole = true;
        try
        {
            byte[] whole = Made();
            Assert.Equal(whole.Length, inStrips.Length);
            int differing = Enumerable.Range(0, whole.Length).Count(i => whole[i] != inStrips[i]);
            int row = Enumerable.Range(0, whole.Length).FirstOrDefault(i => whole[i] != inStrips[i]) / 4 / face.Get<OnePicture>()!.Size.Width;
            Assert.True(differing == 0, $"{differing} bytes of the face made in strips differ from it made whole, the first in row {row}.");
        }
        finally
        {
            OnePicture.MakesWhole = false;
        }

        // A whole drawing makes the face anew, in strips or in one piece.
        byte[] Made()
        {
            Renderer.Draw(surface.Canvas, Width, Height);
            var picture = face.Get<OnePicture>()!;
            Assert.True(picture.Size.Height >= 8 * 16, $"The face is {picture.Size.Height} rows tall, too few for many strips.");
            using var pixels = picture.Picture!.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }
    }

    [GameFact]
    public void APictureWithRoomHoldsWhatAChildDrawsBeyondItsRectangle()
    {
        // A tile's plate draws its rim and shadow past its rectangle: drawn alone on the left, and as one picture on the right.
        var alone = Ui.Box(300, 200).On(PlateStyle.Tile);
        var held = new Node("Plates").With(new OnePicture { Room = 16 }).Holding(Ui.Box(300, 200).On(PlateStyle.Tile));
        Scene.Add(new Canvas(0).Holding(new Fill(Color.Hex(0x224422)).Sized(1000, 2000).Node, alone.At(-250, 0), held.At(250, 0)));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        // Half a window pixel to a unit: each plate's box, with 20 units about it, is 170 by 120 pixels, and the two lie 250 apart.
        // The picture is put down at whole pixels, so an edge that falls on half a pixel may move by one.
        var pixels = kept.Pixels();
        int worst = 0;
        for (int y = Height / 2 - 60; y < Height / 2 + 60; y++)
        {
            for (int x = Width / 2 - 125 - 85; x < Width / 2 - 125 + 85; x++)
            {
                int nearest = int.MaxValue;
                for (int shift = 0; shift < 9; shift++)
                    nearest = Math.Min(nearest, Difference((y * Width + x) * 4, ((y + shift / 3 - 1) * Width + x + 250 + shift % 3 - 1) * 4));
                worst = Math.Max(worst, nearest);
            }
        }

        Assert.True(worst <= 2, $"The plate held in a picture differs from it drawn alone by up to {worst} levels.");

        int Difference(int at, int other)
        {
            int most = 0;
            for (int channel = 0; channel < 4; channel++)
                most = Math.Max(most, Math.Abs(pixels[at + channel] - pixels[other + channel]));
            return most;
        }
    }

    [GameFact]
    public void AFaceFirstShownFadingInFindsItsPartsMadeInTheFrameBeforeAndIsMadeOnceOfThemAll()
    {
        // A popup's first frame shows it wholly faded out, so nothing of it is walked; the face's parts are asked for all the same.
        var (wedge, prize) = (Sprite.Drawn(new Vector2(300, 120), Paint(SKColors.IndianRed)), Sprite.Drawn(new Vector2(90), Paint(SKColors.Gold)));
        var face = new Node("Face").With(new OnePicture()).Holding(new Image(wedge).Sized(300, 120).Node.At(0, 60), new Image(prize).Sized(90).Node.At(60, -40));
        var popup = new Node("Popup").Holding(face);
        popup.Opacity = 0;
        popup.SetActive(false);
        Scene.Add(new Canvas(0).Holding(new Fill(Color.Hex(0x224422)).Sized(1000, 2000).Node, popup));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        popup.SetActive(true);
        Driver.Step(1);
        Assert.Empty(wedge.Rasters);
        kept.Update();
        var asked = new[] { wedge, prize }.SelectMany(sprite => sprite.Rasters).ToArray();
        Assert.Equal(2, asked.Length);

        // Faint as the fade's first frames are, which do not wait for a picture still being made, the face is made of both beside
        // them, once, and is there by the first frame that shows it enough to wait for it.
        Task.WaitAll([.. asked.Select(raster => raster.Made)]);
        var made = new List<SKImage?>();
        foreach (float opacity in (float[])[0.16f, 0.31f, 0.44f])
        {
            popup.Opacity = opacity;
            Driver.Step(1);
            kept.Update();
            made.Add(face.Get<OnePicture>()!.Picture);
        }

        Assert.NotNull(made[^1]);
        Assert.All(made, picture => Assert.True(picture is null || picture == made[^1], "The face was made more than once."));
        Assert.Equal(2, new[] { wedge, prize }.Sum(sprite => sprite.Rasters.Count));

        // The rest of the fade shows, all over the face, what the whole window painted at once does.
        foreach (float opacity in (float[])[0.6f, 1])
        {
            popup.Opacity = opacity;
            Driver.Step(1);
            kept.Update();
            kept.AssertWhole();
        }
    }

    [GameFact]
    public void AFaceMadeAheadWhileItsPopupIsHiddenIsTheOneThatTheFadeShows()
    {
        // Each call wakes the popup for its moment, as the lucky wheel does: the first asks for the face's pictures, one that finds them
        // made begins the face beside the frames, and one that finds it done keeps it.
        var (wedge, prize) = (Sprite.Drawn(new Vector2(300, 120), Paint(SKColors.IndianRed)), Sprite.Drawn(new Vector2(90), Paint(SKColors.Gold)));
        var one = new OnePicture();
        var face = new Node("Face").With(one).Holding(new Image(wedge).Sized(300, 120).Node.At(0, 60), new Image(prize).Sized(90).Node.At(60, -40));
        var popup = new Node("Popup").Holding(face);
        popup.Opacity = 0;
        popup.SetActive(false);
        Scene.Add(new Canvas(0).Holding(new Fill(Color.Hex(0x224422)).Sized(1000, 2000).Node, popup));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        bool MakeAhead()
        {
            popup.SetActive(true);
            bool made = Renderer.MakeAhead(one);
            popup.SetActive(false);
            return made;
        }

        Assert.False(MakeAhead());
        Assert.Null(one.Picture);
        Task.WaitAll([.. new[] { wedge, prize }.SelectMany(sprite => sprite.Rasters).Select(raster => raster.Made)]);
        Assert.True(SpinWait.SpinUntil(MakeAhead, TimeSpan.FromSeconds(10)), "The face was not made ahead.");
        var made = one.Picture;
        Assert.NotNull(made);

        popup.SetActive(true);
        foreach (float opacity in (float[])[0, 0.16f, 0.44f, 1])
        {
            popup.Opacity = opacity;
            Driver.Step(1);
            kept.Update();
            Assert.Same(made, one.Picture);
        }

        kept.AssertWhole();
    }

    [GameFact]
    public void APanelComingInAsksForThePicturesOfItsLargePartsAtRestInItsFirstFrame()
    {
        // A screen's wall, an icon on it and a card that grows in as the panel fades in: in the panel's first frame, wholly faded out,
        // the wall's picture is asked for, and the card's at its size at rest, which its growth shows; not the icon's, which is made in
        // time once shown.
        var (wall, card) = (Sprite.Drawn(new Vector2(900, 1600), Paint(SKColors.SteelBlue)), Sprite.Drawn(new Vector2(600), Paint(SKColors.Gold)));
        var icon = Sprite.Drawn(new Vector2(60), Paint(SKColors.IndianRed));
        var grower = new Image(card).Sized(600).Node;
        var panel = new Node("Panel").Stretched().Holding(new Image(wall).Sized(900, 1600).Node, new Image(icon).Sized(60).Node.At(0, 600), grower);
        panel.Opacity = 0;
        panel.SetActive(false);
        Scene.Add(new Canvas(0).Holding(new Fill(Color.Hex(0x224422)).Sized(1000, 2000).Node));
        Scene.Add(new Canvas(100).Holding(panel));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        panel.SetActive(true);
        grower.LocalScale = Vector2.One * 0.7f;
        Renderer.ExpectCover(panel);
        Driver.Step(1);
        kept.Update();
        Assert.Single(wall.Rasters);
        Assert.Empty(icon.Rasters);
        Assert.Single(card.Rasters);

        // Once the fade shows enough to wait for its pictures, it shows what the whole window painted at once does, the wall and the
        // card from the pictures asked for first.
        var (asked, askedCard) = (wall.Rasters[0], card.Rasters[0]);
        foreach (float opacity in (float[])[0.2f, 0.5f, 1])
        {
            (panel.Opacity, grower.LocalScale) = (opacity, Vector2.One * (0.7f + 0.3f * opacity));
            Driver.Step(1);
            kept.Update();
            if (opacity >= 0.5f)
                kept.AssertWhole();
        }

        Assert.Same(asked, Assert.Single(wall.Rasters));
        Assert.Same(askedCard, Assert.Single(card.Rasters));
    }

    private static Action<SKCanvas> Paint(SKColor color) => canvas => canvas.Clear(color);

    public static TheoryData<string> Holds => ["mirrored", "turned by a trace", "held smaller", "a plate"];

    [GameTheory]
    [MemberData(nameof(Holds))]
    public void APictureAtRestIsCopiedToWholePixelsHoweverItIsHeld(string hold)
    {
        // A third of a window pixel off the grid, a copy shows as it does a tenth off, where smoothing would blend every pixel.
        var stripes = Sprite.Drawn(new Vector2(200), static canvas =>
        {
            using var paint = new SKPaint();
            for (int stripe = 0; stripe < 10; stripe++)
            {
                paint.Color = stripe % 2 == 0 ? new SKColor(0x20, 0x30, 0x80) : new SKColor(0xF0, 0xE0, 0x40);
                canvas.DrawRect(SKRect.Create(stripe * 20, 0, 20, 200 - stripe * 20), paint);
            }
        });
        var node = hold == "a plate"
            ? new Plate(new PlateStyle(Palette.Go, Palette.Go.Darker(0.3f), 30)).Sized(500, 120).Node
            : new Image(stripes).Sized(200).Node;
        Scene.Add(new Canvas(0).Holding(node.At(0.66f, 0.66f)));
        switch (hold)
        {
            case "mirrored": node.LocalScale = new Vector2(-1, 1); break;
            case "turned by a trace": node.LocalRotation = 1e-5f; break;
            case "held smaller": node.LocalScale = new Vector2(0.7f); break;
        }

        using var kept = new KeptPicture(Width, Height, order);
        for (int frame = 0; frame < 70; frame++)
        {
            Driver.Step(1);
            kept.Update(everything: frame == 0);
        }

        kept.AssertWhole();
        byte[] offGrid = kept.Pixels();
        node.At(0.2f, 0.2f);
        Driver.Step(1);
        kept.Update();
        Assert.True(offGrid.AsSpan().SequenceEqual(kept.Pixels()), $"A picture {hold} was resampled off the grid.");
    }

    [GameFact]
    public void AFaintPictureThatIsStillBeingMadeComesInOnceItIsReady()
    {
        // Slow enough to make that the first frame finds it unfinished, as a popup's pictures are when it begins to fade in.
        var slow = Sprite.Drawn(new Vector2(500), static canvas =>
        {
            using var blur = new SKPaint { Color = SKColors.OrangeRed, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 40) };
            canvas.DrawCircle(250, 250, 200, blur);
        });
        var screen = Scene.Add(new Canvas(0).Holding(new Fill(Color.Hex(0x3366AA)).Sized(300).Node));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        var faint = new Image(slow).Sized(500);
        faint.Node.Opacity = 0.2f;
        screen.Holding(faint);
        for (int frame = 0; frame < 100; frame++)
        {
            Driver.Step(1);
            kept.Update();
            Thread.Sleep(2);
        }

        kept.AssertWhole();
    }

    [GameFact]
    public void APicturePutInPlaceUnderAnOpaqueCurtainIsWholeInEveryFrameOfTheCurtainsFade()
    {
        // A board put in place while the cover hides it, its picture slow to make, and the cover fading out from the next frame.
        var slow = Sprite.Drawn(new Vector2(500), static canvas =>
        {
            using var blur = new SKPaint { Color = SKColors.OrangeRed, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 40) };
            canvas.DrawCircle(250, 250, 200, blur);
        });
        var screen = Scene.Add(new Canvas(0).Holding(new Fill(Color.Hex(0x3366AA)).Sized(300).Node));
        var curtain = Scene.Add(new Canvas(100).Holding(new Fill(Color.Hex(0x3F319B)).Stretched().Node));
        Renderer.Curtain = curtain.Node;
        try
        {
            using var kept = new KeptPicture(Width, Height, order);
            kept.Update(everything: true);
            screen.Holding(new Image(slow).Sized(500).Node.At(50, 80));
            Driver.Step(1);
            kept.Update();
            kept.AssertWhole();
            for (int frame = 1; frame <= 12; frame++)
            {
                curtain.Node.Opacity = 1 - frame / 12f;
                Driver.Step(1);
                kept.Update();
                kept.AssertWhole();
            }
        }
        finally
        {
            Renderer.Curtain = null;
        }
    }

    [GameFact]
    public void TurningRaysRepaintOnlyTheSquareAboutTheirCircle()
    {
        // Rays that fade out towards a circle, faded over a plate, as the shop's packs' are: turned, they paint only within it, so a
        // step of their turn changes that circle's square, not the turned square's bounds, twice as large at an eighth of a turn.
        var rays = Sprite.Drawn(new Vector2(200), static canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(100, 100), 100, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            for (int ray = 0; ray < 12; ray++)
                canvas.DrawArc(new SKRect(0, 0, 200, 200), ray * 30, 12, true, paint);
        });
        var image = new Image(rays) { Color = Color.White.WithAlpha(0.6f) }.Sized(420);
        Scene.Add(new Canvas(0).Holding(new Fill(Color.Hex(0x5A8FE0)).Stretched(), image.Node.At(-130, 240)));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        var changed = new Dictionary<float, long>();
        foreach (float turn in (ReadOnlySpan<float>)[0.5f, 1, 44, 45, 45.5f, 90.5f, 200.25f])
        {
            image.Node.LocalRotation = turn;
            Driver.Step(1);
            Assert.True(kept.Update());
            changed[turn] = Renderer.ChangedPixels;
            kept.AssertWhole();
        }

        Assert.True(changed[45] <= changed[1] * 1.1f, $"A step at an eighth of a turn repainted {changed[45]} pixels, one near none {changed[1]}.");
    }

    [GameFact]
    public void TintedRaysTurningAcrossTheBandsComeToTheWholePicture()
    {
        // Glows tinted gold and cream and faded, as the busiest board's are, each sampled row by row in the bands that it crosses as
        // the frame is played back: a row that no band sampled would still show the last turn's pixels.
        var rays = Sprite.Drawn(new Vector2(200), static canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(100, 100), 100, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            for (int ray = 0; ray < 12; ray++)
                canvas.DrawArc(new SKRect(0, 0, 200, 200), ray * 30, 12, true, paint);
        });
        var glows = Enumerable.Range(0, 6).Select(i => new Image(rays)
        {
            Color = (i % 2 == 0 ? Color.Hex(0xFFD34D) : Color.Hex(0xFFF1CC)).WithAlpha(0.5f + (i * 0.08f)),
        }.Sized(180 + (i * 45))).ToArray();
        var canvas = new Canvas(0).Holding(new Fill(Color.Hex(0x2E4A7A)).Stretched());
        for (int i = 0; i < glows.Length; i++)
            canvas.Holding(glows[i].Node.At(-160 + (i % 3 * 160), -380 + (i * 150)));
        Scene.Add(canvas);
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);
        for (int frame = 1; frame <= 6; frame++)
        {
            for (int i = 0; i < glows.Length; i++)
                glows[i].Node.LocalRotation = (frame * (7.3f + i)) + (i * 11);
            Driver.Step(1);
            Assert.True(kept.Update());
            Assert.InRange(Renderer.ChangedPixels, Width * Height / 8, Width * Height);
            kept.AssertWhole();
        }
    }

    [GameFact]
    public void AChangeOverMuchOfTheWindowIsPaintedInBandsThatComeToTheWholePicture()
    {
        Stage.AtHome(12);
        Driver.Wait(2);
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        // A dimmer fading in over the home screen, and a card turned across the bands' edges.
        var card = Sprite.Drawn(new Vector2(300), static canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
            canvas.DrawRoundRect(20, 20, 260, 260, 40, 40, paint);
        });
        var dimmer = new Fill(Color.Hex(0x000000)).Sized(Screen.Width, Screen.Height * 0.8f);
        var turned = new Image(card).Sized(700);
        turned.Node.LocalRotation = 17;
        Scene.Add(new Canvas(100).Holding(dimmer.Node, turned.Node));
        // From the opacity at which a frame waits for its pictures: a fainter one may show the card a frame late, as it should.
        for (int frame = 4; frame <= 10; frame++)
        {
            dimmer.Node.Opacity = turned.Node.Opacity = frame / 10f;
            Driver.Step(1);
            Assert.True(kept.Update());
            Assert.InRange(Renderer.ChangedPixels, Width * Height / 2, Width * Height);
            kept.AssertWhole();
        }
    }

    [GameFact]
    public void APopupShownBetweenFramesIsFirstDrawnFadedOutAndItsFadeComesToTheWholePicture()
    {
        Stage.AtHome(12);
        Driver.Wait(2);
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        // Its first frame wakes it unseen; the dimmer's whole-window frames begin with the next.
        GiftCode_UI_Popup.gInstance.SShow();
        Driver.Step(1);
        kept.Update();
        Assert.InRange(Renderer.ChangedPixels, 0, Width * Height / 4);
        Driver.Step(1);
        Assert.True(kept.Update());
        Assert.InRange(Renderer.ChangedPixels, Width * Height / 2, Width * Height);

        Driver.Wait(0.5f);
        kept.Update();
        kept.AssertWhole();
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void APanelFadingOverAScreenThatStirsPutsTheScreenDownInOneCopyAndComesToTheWholePicture(bool showing)
    {
        // A screen whose lowest part stirs a little in every frame, as a figure breathes, and a panel that fades in or out over it,
        // below a banner that stays over every panel.
        var (ground, stirring) = (new Fill(Color.Hex(0x3366AA)).Sized(900, 1600), new Fill(Color.Hex(0xEEAA33)).Sized(60));
        var (tree, sign) = (new Fill(Color.Hex(0x33AA66).WithAlpha(0.8f)).Sized(300, 500), new Fill(Color.Hex(0xAA3366)).Sized(200, 80));
        var (dimmer, card) = (new Fill(Color.Hex(0x000000).WithAlpha(0.6f)).Stretched(), new Fill(Color.Hex(0xF4E6C8)).Sized(700, 900));
        var banner = new Fill(Color.Hex(0xDDDDDD)).Sized(900, 100);
        var panel = new Node("Panel").Stretched().Holding(dimmer.Node, card.Node);
        panel.Opacity = showing ? 0 : 1;
        Scene.Add(new Canvas(0).Holding(ground.Node, stirring.Node.At(-200, 700), tree.Node.At(150, -200), sign.Node.At(-100, -500)));
        Scene.Add(new Canvas(100).Holding(panel));
        Scene.Add(new Canvas(200).Holding(banner.Node.At(0, -750)));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        Renderer.ExpectCover(panel);
        for (int frame = 0; frame <= 12; frame++)
        {
            stirring.Node.At(-199 + frame % 3, 700);
            panel.Opacity = showing ? frame / 12f : 1 - frame / 12f;
            card.Node.LocalScale = Vector2.One * (showing ? 0.7f + 0.025f * frame : 1 - 0.0125f * frame);
            Driver.Step(1);
            Assert.True(kept.Update(), $"Frame {frame} showed nothing.");
            kept.AssertWhole();
            if (frame >= 1 && frame < 12)
                Assert.True(Renderer.HeldGraphics == 4, $"Frame {frame}: the picture under the panel holds {Renderer.HeldGraphics} graphics of 4.");
        }
    }

    [GameFact]
    public void APanelFadingOverAScreenWhoseFigureBreathesOverAnEighthOfTheWindowKeepsTheWholeScreenInThePictureBelow()
    {
        // The picture made of the screen under a coming panel holds it all; from the panel's first visible frame the figure low on the
        // screen breathes over more than an eighth of the window between frames, and is painted again on the picture where it does,
        // so the fade's frames do not paint the tree and the sign above it again in every frame.
        var (ground, figure) = (new Fill(Color.Hex(0x3366AA)).Sized(900, 1600), new Fill(Color.Hex(0xEEAA33)).Sized(480));
        var (tree, sign) = (new Fill(Color.Hex(0x33AA66).WithAlpha(0.8f)).Sized(300, 500), new Fill(Color.Hex(0xAA3366)).Sized(200, 80));
        var (dimmer, card) = (new Fill(Color.Hex(0x000000).WithAlpha(0.6f)).Stretched(), new Fill(Color.Hex(0xF4E6C8)).Sized(700, 900));
        var panel = new Node("Panel").Stretched().Holding(dimmer.Node, card.Node);
        panel.Opacity = 0;
        Scene.Add(new Canvas(0).Holding(ground.Node, figure.Node.At(-150, 400), tree.Node.At(150, -200), sign.Node.At(-100, -500)));
        Scene.Add(new Canvas(100).Holding(panel));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        Renderer.ExpectCover(panel);
        for (int frame = 0; frame <= 12; frame++)
        {
            figure.Node.LocalScale = Vector2.One * (frame == 0 ? 1 : 1 + (0.02f * (frame % 2)));
            panel.Opacity = frame / 12f;
            card.Node.LocalScale = Vector2.One * (0.7f + 0.025f * frame);
            Driver.Step(1);
            kept.Update();
            kept.AssertWhole();
            if (frame < 12)
                Assert.True(Renderer.HeldGraphics == 4, $"Frame {frame}: the picture under the panel holds {Renderer.HeldGraphics} graphics of 4.");
        }
    }

    [GameFact]
    public void AHeldVeilThatFadesOverTheWholeWindowLeavesThePictureBelowForTheGraphicsUnderIt()
    {
        // A veil over a still screen, as the loading screen is over the home screen, held in the picture below a small motion above
        // it; as it fades, the picture is made anew of the screen under it, not painted again whole in every frame of the fade.
        var (ground, tree, sign) = (new Fill(Color.Hex(0x3366AA)).Sized(900, 1600), new Fill(Color.Hex(0x33AA66)).Sized(300, 500),
            new Fill(Color.Hex(0xAA3366).WithAlpha(0.8f)).Sized(200, 80));
        var (veil, spark) = (new Fill(Color.Hex(0x150E33)).Stretched(), new Fill(Color.Hex(0xEEAA33)).Sized(30));
        Scene.Add(new Canvas(0).Holding(ground.Node, tree.Node.At(150, -200), sign.Node.At(-100, -500)));
        Scene.Add(new Canvas(100).Holding(veil.Node));
        Scene.Add(new Canvas(200).Holding(spark.Node));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);
        for (int frame = 0; frame < 40; frame++)
        {
            spark.Node.At(-300 + 5 * frame, 400);
            Driver.Step(1);
            kept.Update();
        }

        Assert.Equal(4, Renderer.HeldGraphics);
        for (int frame = 1; frame <= 12; frame++)
        {
            veil.Node.Opacity = 1 - frame / 12f;
            spark.Node.At(-100 + 5 * frame, 400);
            Driver.Step(1);
            Assert.True(kept.Update());
            kept.AssertWhole();
            Assert.True(Renderer.HeldGraphics == 3, $"Frame {frame}: the picture below holds {Renderer.HeldGraphics} graphics of 3.");
        }
    }

    [GameFact]
    public void APanelAtRestIsTakenIntoThePictureBelowAfterAFewFramesAndComesToTheWholePicture()
    {
        // A panel faded in over a still screen, whose face turns a step in every frame, as the waiting wheel's does at every other:
        // once it says it has come to rest, its still parts join the picture below after eight painted frames, not thirty.
        var (ground, tree) = (new Fill(Color.Hex(0x3366AA)).Sized(900, 1600), new Fill(Color.Hex(0x33AA66)).Sized(300, 500));
        var (dimmer, card, face) = (new Fill(Color.Hex(0x000000).WithAlpha(0.6f)).Stretched(), new Fill(Color.Hex(0xF4E6C8)).Sized(700, 900),
            new Fill(Color.Hex(0xAA3366)).Sized(200));
        var panel = new Node("Panel").Stretched().Holding(dimmer.Node, card.Node, face.Node);
        panel.Opacity = 0;
        Scene.Add(new Canvas(0).Holding(ground.Node, tree.Node.At(150, -200)));
        Scene.Add(new Canvas(100).Holding(panel));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);
        Renderer.ExpectCover(panel);
        for (int frame = 1; frame <= 12; frame++)
        {
            panel.Opacity = frame / 12f;
            Driver.Step(1);
            kept.Update();
        }

        Assert.Equal(2, Renderer.HeldGraphics);
        Renderer.ExpectRest();
        for (int frame = 0; frame < 12; frame++)
        {
            face.Node.At(frame + 1, 0);
            Driver.Step(1);
            kept.Update();
            kept.AssertWhole();
            int held = frame < 7 ? 2 : 4;
            Assert.True(Renderer.HeldGraphics == held, $"Frame {frame}: the picture below holds {Renderer.HeldGraphics} graphics of {held}.");
        }
    }

    [GameFact]
    public void APictureUnderAPanelThatGrowsFromWhatItHeldComesToTheWholePicture()
    {
        // The picture holds the ground and the sign below a tree that moved for a while; as a panel fades in, the sign stirs, and the
        // picture takes in the still tree and the faint leaves above it, painted on it where it stands.
        var (ground, sign) = (new Fill(Color.Hex(0x3366AA)).Sized(900, 1600), new Fill(Color.Hex(0xAA3366)).Sized(200, 80));
        var (tree, leaves) = (new Fill(Color.Hex(0x33AA66)).Sized(300, 500), new Fill(Color.Hex(0xEEAA33).WithAlpha(0.5f)).Sized(400, 300));
        var (dimmer, card) = (new Fill(Color.Hex(0x000000).WithAlpha(0.6f)).Stretched(), new Fill(Color.Hex(0xF4E6C8)).Sized(700, 900));
        var panel = new Node("Panel").Stretched().Holding(dimmer.Node, card.Node);
        panel.Opacity = 0;
        Scene.Add(new Canvas(0).Holding(ground.Node, sign.Node.At(-100, -500), tree.Node, leaves.Node.At(100, 100)));
        Scene.Add(new Canvas(100).Holding(panel));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);
        for (int frame = 0; frame < 40; frame++)
        {
            tree.Node.At(150 + frame % 2, -200);
            Driver.Step(1);
            kept.Update();
        }

        Assert.Equal(2, Renderer.HeldGraphics);
        Renderer.ExpectCover();
        for (int frame = 0; frame <= 12; frame++)
        {
            panel.Opacity = frame / 12f;
            sign.Node.At(-99 - frame % 2, -500);
            Driver.Step(1);
            kept.Update();
            kept.AssertWhole();
        }

        Assert.Equal(4, Renderer.HeldGraphics);
    }
    [GameFact]
    public void APanelFadingOverAScreenWhoseLowSparkStirsTakesTheStillScreenIntoThePictureBelow()
    {
        // A speech bubble that closes as the panel comes cuts the picture made of the screen below it, and a spark low on the screen
        // stirs in every frame: once the bubble has closed, the fade's frames, which repaint the whole window, take the bubble's place
        // and the sign above it into the picture, where they painted them again in every frame.
        var (ground, spark) = (new Fill(Color.Hex(0x3366AA)).Sized(900, 1600), new Fill(Color.Hex(0xEEAA33)).Sized(30));
        var (tree, bubble) = (new Fill(Color.Hex(0x33AA66)).Sized(300, 500), new Fill(Color.Hex(0xF8F8F8).WithAlpha(0.9f)).Sized(500, 400));
        var sign = new Fill(Color.Hex(0xAA3366)).Sized(200, 80);
        var (dimmer, card) = (new Fill(Color.Hex(0x000000).WithAlpha(0.6f)).Stretched(), new Fill(Color.Hex(0xF4E6C8)).Sized(700, 900));
        var panel = new Node("Panel").Stretched().Holding(dimmer.Node, card.Node);
        panel.Opacity = 0;
        Scene.Add(new Canvas(0).Holding(ground.Node, spark.Node.At(-200, 700), tree.Node.At(150, -200), bubble.Node.At(0, 300),
            sign.Node.At(-100, -500)));
        Scene.Add(new Canvas(100).Holding(panel));
        using var kept = new KeptPicture(Width, Height, order);
        kept.Update(everything: true);

        Renderer.ExpectCover(panel);
        for (int frame = 0; frame <= 12; frame++)
        {
            spark.Node.At(-199 + frame % 3, 700);
            bubble.Node.At(0, 300 + 120 * Math.Min(frame, 2));
            panel.Opacity = frame / 12f;
            card.Node.LocalScale = Vector2.One * (0.7f + 0.025f * frame);
            Driver.Step(1);
            Assert.True(kept.Update(), $"Frame {frame} showed nothing.");
            kept.AssertWhole();
        }

        Assert.Equal(5, Renderer.HeldGraphics);
    }
    [GameFact]
    public void APictureShowsTheSameInTheFrameThatAnotherOfItTakesUpARasterOfItsSizeWhetherItIsHeldBelowOrPainted()
    {
        // Two dots of one picture at one size, the second held there for long enough to be copied from a raster of that size, the
        // first resized a while later and so still resampled from the picture's raster at rest: the frame in which the second takes
        // its raster up shows the first as the walk that noted it found it, whether the picture below holds it or the frame paints it.
        var kept = new List<byte[]>[2];
        for (int way = 0; way < 2; way++)
        {
            var dot = Sprite.Drawn(new Vector2(56), static canvas =>
            {
                using var paint = new SKPaint { Color = new SKColor(0xE0, 0x30, 0x30), IsAntialias = true };
                canvas.DrawCircle(28, 28, 26.5f, paint);
            });
            var (first, second) = (new Image(dot).Sized(56), new Image(dot).Sized(56));
            var dimmer = new Fill(Color.Hex(0x000000).WithAlpha(0.5f)).Stretched();
            var screen = Scene.Add(new Canvas(0).Holding(new Fill(Color.Hex(0x3366AA)).Sized(900, 1600).Node,
                first.Node.At(-100.3f, 200.4f), second.Node.At(150.2f, -100.3f), dimmer.Node));
            (first.Node.LocalScale, second.Node.LocalScale) = (new Vector2(1.3f), new Vector2(1.1f));
            using var picture = new KeptPicture(Width, Height, order);
            picture.Update(everything: true);
            kept[way] = [];
            for (int frame = 0; frame < 90; frame++)
            {
                if (frame == 20)
                    first.Node.LocalScale = new Vector2(1.1f);
                dimmer.Node.Opacity = 0.5f + (frame % 2 * 0.1f);
                Driver.Step(1);
                picture.Update(everything: way == 1);
                kept[way].Add(picture.Pixels());
            }

            screen.Node.DestroyNow();
        }

        for (int frame = 0; frame < 90; frame++)
            Assert.True(kept[0][frame].AsSpan().SequenceEqual(kept[1][frame]), $"Frame {frame} differs as the picture below holds the dots.");
    }
}

/// <summary>The kept picture in the order of the texture that the window fills when it shares no image with the display.</summary>
public sealed class RetainedDrawingInTextureOrderTests() : RetainedDrawingTests(SKColorType.Rgba8888);

/// <summary>The kept picture in the display's own order, blue first, painted straight into the image that the window shares with it.</summary>
public sealed class RetainedDrawingInDisplayOrderTests() : RetainedDrawingTests(SKColorType.Bgra8888);
