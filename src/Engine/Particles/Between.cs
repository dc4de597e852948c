namespace Quabble.Engine;

/// <summary>A range that each particle draws its own value from. Written as a tuple, or as one number for no variety.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);
}
