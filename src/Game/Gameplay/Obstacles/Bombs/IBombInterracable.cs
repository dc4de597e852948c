namespace Quabble.Gameplay;

/// <summary>A board object that an explosive destroys when it is close, or throws about when it is further off.</summary>
public interface IBombInterracable
{
    void ExplodeByBomb();

    void ShockByBomb(Vector2 force, float torque);
}
