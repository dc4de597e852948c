namespace Quabble.Services;

/// <summary>A list wrapped in an object, the form in which remote values and tables carry one.</summary>
public sealed class ArrayT<T>
{
    public T[] array = [];
}
