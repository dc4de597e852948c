namespace Quabble.Engine;

/// <summary>A component that hears, after each step, what its node's colliders met.</summary>
public interface IContactListener
{
    /// <param name="other">The collider that was hit.</param>
    /// <param name="speed">The relative speed at the point of contact.</param>
    void OnCollisionEnter(Collider other, float speed) { }

    void OnCollisionExit(Collider other) { }

    /// <summary>A moving body's collider entered this node's trigger.</summary>
    void OnTriggerEnter(Collider other) { }
}
