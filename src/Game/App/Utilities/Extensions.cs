namespace Quabble.Shell;

/// <summary>Small conveniences on dates, colours, nodes, vectors and sounds.</summary>
public static class Extensions
{
    private const float VolumeStep = 0.02f;
    private const float VolumeStepSeconds = 0.1f;

    public static DateTime GetToday() => Clock.Now.Date;

    /// <summary>The colour that an HTML colour text names; white when it names none.</summary>
    public static Color GetColorFromHex(this string text) => Color.TryParse(text, out var color) ? color : Color.White;

    public static Node? GetChildWithName(this INode parent, string path) => parent.Node.Find(path);

    public static Vector2 Rotate(this Vector2 vector, float degrees) => vector.Rotated(degrees);

    public static Vector3 ToVector3(this Vector2 vector) => new(vector, 0);

    public static Vector2 ToVector2(this Vector3 vector) => vector.AsVector2();

    public static Tween DOFillAmount(this Image image, float amount, float seconds) => image.TweenFill(amount, seconds);

    /// <summary>Steps the volume towards a target, and jumps there once it is within <paramref name="speed"/> of it.</summary>
    public static void SmoothVolume(this AudioSource source, float target, float speed)
    {
        Routines.Start(Fade(Math.Sign(target - source.Volume)));

        // The distance is signed, so a step that passes the target ends the fade too.
        Routine Fade(int direction)
        {
            for (float volume = source.Volume; direction * (target - volume) > Math.Max(speed, 0);)
            {
                source.Volume = volume += direction * VolumeStep;
                yield return Wait.RealSeconds(VolumeStepSeconds);
            }

            source.Volume = target;
        }
    }
}
