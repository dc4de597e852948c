/*
 * Scatters and turns itself at random so that a pile looks uneven, and swells while fading when
 * its layer breaks.
 */
namespace Quabble.Gameplay;

/// <summary>One layer of ice.</summary>
public sealed class HoleLockIceLeaf() : Image("board/ice")
{
    private const float Scatter = 0.1f * Screen.PixelsPerUnit;

    public void RandomPosition() => Node.At(Rng.Range(-Scatter, Scatter), Rng.Range(-Scatter, Scatter)).Turned(Rng.Range(0, 360));

    public void Dissolve()
    {
        Node.TweenScale(1.5f, 0.3f);
        Node.TweenOpacity(0, 0.3f);
    }
}
