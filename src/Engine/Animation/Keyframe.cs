namespace Quabble.Engine;

/// <summary>A value at a moment of a clip, and the ease that leads into it. Written as a tuple: (seconds, value[, ease]).</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);

    /// <summary>The value at a time, given keys in order of time; the first and last are held beyond their ends.</summary>
    internal static float Sample(Keyframe[] keys, float time, bool stepped)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0)
            return keys[0].Value;

        var from = keys[next - 1];
        if (next == keys.Length || stepped)
            return from.Value;

        var to = keys[next];
        return float.Lerp(from.Value, to.Value, to.Ease.Evaluate(Maths.InverseLerp(from.Time, to.Time, time)));
    }
}
