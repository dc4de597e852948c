namespace Quabble.Engine;

/// <summary>A table with rules of its own, checked when it loads.</summary>
public interface ITable
{
    /// <exception cref="InvalidDataException">The table breaks a rule; the message says which.</exception>
    void Check();
}
