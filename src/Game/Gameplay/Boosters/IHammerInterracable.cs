namespace Quabble.Gameplay;

/// <summary>A board object that the hammer's shock wave throws about.</summary>
public interface IHammerInterracable
{
    void ShockByHammer(Vector2 force, float torque);
}
