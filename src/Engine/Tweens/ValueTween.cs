namespace Quabble.Engine;

/// <summary>Moves one value from where it stands to an end.</summary>
public sealed class ValueTween<T>(
    object? target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> mix, Func<T, T, T> add,
    TweenProperty property = TweenProperty.None)
    : Tween(target, seconds, property) where T : struct
{
    private T? start;
    private bool relative;

    /// <summary>Starts from this value instead. It shows from this frame on, also through a delay.</summary>
    public ValueTween<T> From(T value)
    {
        start = value;
        return this;
    }

    /// <summary>Makes the end an offset from the start.</summary>
    public ValueTween<T> Relative()
    {
        relative = true;
        return this;
    }

    protected override void Begin()
    {
        start ??= get();
        if (relative)
            end = add(start.Value, end);
    }

    protected override void ShowStart()
    {
        if (start is { } value)
            set(value);
    }

    protected override void Show(float progress) => set(mix(start.GetValueOrDefault(), end, Eased(progress)));
}
