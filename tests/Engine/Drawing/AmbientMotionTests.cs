namespace Quabble.Tests;

/// <summary>The motions that play while nothing happens change the window's picture only when they move it by a whole pixel.</summary>
public sealed class AmbientMotionTests
{
    // Half a canvas pixel to a window pixel, so the sizes below are twice the window pixels that they cover.
    private const int Width = 540;
    private const int Height = 1170;

    public static TheoryData<string, int> Subjects => new()
    {
        // 40 units up and back in two seconds: 20 pixels of the window each way.
        { "drifting", 42 },

        // A 400-unit square breathing by 5 %: its edges move 5 pixels each way, twice a second.
        { "pulsing", 22 },

        // A 100-unit reach squashed by 4 % and back in two seconds: 2 pixels each way, in height and in width.
        { "breathing", 10 },
    };

    [GameTheory]
    [MemberData(nameof(Subjects))]
    public void TwoSecondsOfAnAmbientMotionChangeFewFramesAndKeepThePictureWhole(string subject, int mostChanges)
    {
        var square = new Fill(Color.Hex(0xE0A040)).Sized(400);
        INode shown = square.Node.At(0, 200);
        switch (subject)
        {
            case "drifting": square.Drifting(0, 40, 1); break;
            case "pulsing": square.Pulsing(1.05f, 0.5f); break;
            default:
                var animator = new Animator { Reach = 100 };
                animator.Add("Breathe", 2).Looping().Squash(square, (0, 1), (1, 1.04f), (2, 1));
                shown = animator.Holding(square);
                break;
        }

        Scene.Add(new Canvas(0).Holding(shown));
        (shown as Animator)?.Play("Breathe");

        using var kept = new KeptPicture(Width, Height);
        kept.Update(everything: true);
        int changes = 0;
        for (int frame = 0; frame < 2 * Runtime.TargetFrameRate; frame++)
        {
            Driver.Step(1);
            if (!kept.Update())
                continue;

            changes++;
            kept.AssertWhole();
        }

        Assert.InRange(changes, mostChanges / 3, mostChanges);
    }
}
