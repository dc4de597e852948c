/*
 * Checks small helpers: number and time formats, a throttled timer, animated and curved text, a
 * volume fade and a state switcher. Component tests attach the helper to a scene object and
 * compare its state after set waits.
 */
namespace Quabble.Tests;

public class UtilityTests
{
    [Fact]
    public void NumbersAndSpansHaveTheirFixedForms()
    {
        // The zero goes before the sign, so -3 gives "0-3".
        Assert.Equal(["07", "10", "0-3"], new[] { 7, 10, -3 }.Select(number => number.ConvertTo00Number()));
        Assert.Equal(["007", "042", "123"], new[] { 7, 42, 123 }.Select(number => number.To000Number()));
        // 24 hours still use the clock form, which leaves out the day and so reads as zero; 29
        // hours use the day form.
        Assert.Equal(
            ["01:30:00", "00:00:00", "1d 5h"], new[] { 1.5, 24, 29 }.Select(hours => TimeSpan.FromHours(hours).ToDateTimeString()));
    }

    [GameFact]
    public void AThrottledComponentRefreshesOnEnableInItsFirstFrameAndThenEverySecond()
    {
        Driver.Wait(10);
        // The later refreshes must come although game time stands still.
        Time.Scale = 0;
        var timer = new CountingTimer();
        var label = Scene.Add(new Label(TextStyles.Body).With(timer));
        Assert.Equal((1, "1d 02h 05m"), (timer.Refreshes, label.Text));

        Driver.Step();
        Assert.Equal(2, timer.Refreshes);
        // Enabling gave one refresh and the first frame a second; 3.5 seconds add three more,
        // which makes five.
        Driver.Wait(3.5f);
        Assert.Equal(5, timer.Refreshes);
    }

    [GameFact]
    public void AnimatedTextNeverShowsItsLastLetter()
    {
        var label = Scene.Add(new Label(TextStyles.Body).With(new AnimateText { prefix = ">", textToAnimate = "abc" }));

        // After ">ab" the text starts over at the prefix, so the full ">abc" is never shown.
        foreach (string expected in new[] { ">", ">a", ">ab", ">" })
        {
            Assert.Equal(expected, label.Text);
            Driver.Wait(0.2f);
        }
    }

    [GameFact]
    public void AFadeWithAStepLargerThanItsToleranceStillEnds()
    {
        var source = Scene.Add(new AudioSource { Volume = 0 });

        source.SmoothVolume(0.05f, speed: 0.001f);
        Driver.Wait(2);

        // The comparison is exact, so the fade must end on the target itself and not merely near
        // it.
        Assert.Equal(0.05f, source.Volume);
    }

    [GameFact]
    public void ACurvedLabelRaisesItsMiddleAndLeansItsSides()
    {
        var label = Scene.Add(new Label(TextStyles.Body, "ooooooooo").With(new CurveLabel()));

        // Index 4 is the middle of nine letters; the outermost letters, 0 and 8, must lean
        // opposite ways.
        Assert.Equal(15, label.GlyphPlacing!(4).Translation.Y, tolerance: 0.1f);
        Assert.True(label.GlyphPlacing(0).M12 > 0 && label.GlyphPlacing(8).M12 < 0);
    }

    [GameFact]
    public void AnUnknownStateIsLoggedAndKeepsWhatWasAlreadyChanged()
    {
        var states = new StateObjController { m_Object = [new(true), new(false)], m_Image = [new(Palette.Go, null)] };
        var image = Scene.Add(new Image().With(states));

        states.SetState(0);
        // State 1 has an object entry but no image entry, so the node is hidden, the colour of
        // state 0 stays and one error is logged.
        states.SetState(1);

        Assert.Equal((Palette.Go, false), (image.Color, image.Node.ActiveSelf));
        Assert.Single(Logged.Errors);
    }

    private sealed class CountingTimer : TextTimer
    {
        public int Refreshes { get; private set; }

        protected override TimeSpan GetTime()
        {
            // GetTime is the only hook counted, so the count equals the refreshes as long as the
            // base asks once for each.
            Refreshes++;
            return new TimeSpan(26, 5, 0);
        }
    }
}
