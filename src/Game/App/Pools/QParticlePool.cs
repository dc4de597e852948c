namespace Quabble.Shell;

/// <summary>Copies of one particle effect. An effect hides itself when it ends, which is all that frees it for the next use.</summary>
public sealed class QParticlePool(Node parent, Func<ParticleSystem> create)
{
    private readonly List<ParticleSystem> effects = [];

    /// <summary>The first hidden effect, or a new one when all are playing. The caller places, shows and plays it.</summary>
    public ParticleSystem GetPooledParticleSystem()
    {
        if (effects.Find(static effect => !effect.Node.ActiveSelf) is { } idle)
            return idle;

        var added = create().Hidden();
        added.DeactivateWhenDone = true;
        effects.Add(added);
        return parent.Add(added);
    }
}
