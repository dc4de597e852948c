namespace Vexa;

/// <summary>A debug panel that is named after a type, and empty until it says otherwise.</summary>
public abstract class DebuggerCategoryT<T> : IDebuggerCategory
{
    public virtual string Name => typeof(T).Name.CamelCaseToWords();

    public virtual IReadOnlyList<DebuggerButton> Buttons => [];

    public virtual IReadOnlyList<DebuggerField> Fields => [];

    public virtual IReadOnlyList<DebuggerObjectField> ObjectFields => [];
}
