namespace Quabble.Engine;

/// <summary>A value shared between its writer and its viewers; every write notifies, even of an equal value.</summary>
public class Observable<T>(T initial)
{
    public event Action<T>? Changed;

    public T Value
    {
        get;
        set
        {
            field = value;
            Changed?.Invoke(value);
        }
    } = initial;
}
