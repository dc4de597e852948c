/*
 * Marks a track's end as reached, either at once through SetState or with stamp, sparkle and sound
 * through OnFinish.
 */
namespace Quabble.UI;

/// <summary>The finish line of a progress track.</summary>
public sealed class UIFinish(float size = 110) : Component
{
    private readonly ClaimedMark finishedMark = new(size);
    private readonly ParticleSystem m_Vfx = Effects.Twinkle(size * 1.5f);

    public void SetState(bool finished)
    {
        finishedMark.SetActive(finished);
        // Clears the sparkle that an earlier OnFinish leaves on, whichever state is asked for.
        m_Vfx.SetActive(false);
    }

    public void OnFinish()
    {
        finishedMark.Stamp();
        m_Vfx.SetActive(true);
        SoundController.gInstance?.PlayRewardAppear();
    }

    protected override void Build() => Node.Sized(size).Holding(finishedMark, m_Vfx.Hidden());
}
