namespace Quabble.Gameplay;

/// <summary>A snapshot of one board object, which can put the object back as it was.</summary>
public interface ICommandData
{
    void Execute(bool instant);
}
