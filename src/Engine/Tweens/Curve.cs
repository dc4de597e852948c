namespace Quabble.Engine;

/// <summary>A smooth line through keys given in order of time. It is level at its peaks and valleys and holds its end values.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;

            float span = keys[i].Time - keys[i - 1].Time;
            float t = (time - keys[i - 1].Time) / span;
            float blend = float.Lerp(keys[i - 1].Value, keys[i].Value, t * t * (3 - 2 * t));
            return blend + span * t * (1 - t) * (SlopeAt(i - 1) * (1 - t) - SlopeAt(i) * t);
        }

        return keys[^1].Value;
    }

    private float SlopeAt(int key)
    {
        float before = SlopeInto(Math.Max(key, 1));
        float after = SlopeInto(Math.Min(key + 1, keys.Length - 1));
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    private float SlopeInto(int key) => (keys[key].Value - keys[key - 1].Value) / (keys[key].Time - keys[key - 1].Time);
}
