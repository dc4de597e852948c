namespace Quabble.UI;

/// <summary>What a completion banner does at the height of its animation.</summary>
public sealed class BannerCompleteAnimation(ParticleSystem vfx) : Component
{
    public event Action? onMaximumSize;

    public void OnMaximumSize()
    {
        vfx.Play();
        onMaximumSize?.Invoke();
    }
}
