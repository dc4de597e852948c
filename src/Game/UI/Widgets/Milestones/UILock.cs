/*
 * Shows a padlock whose two animations are set up in Build and played by name. SetState(true)
 * shows it and plays the closing; SetState(false) only hides it, and Unlock plays the opening
 * without hiding the node.
 */
namespace Quabble.UI;

/// <summary>The padlock on a milestone that is out of reach.</summary>
public sealed class UILock(float size = 90) : Component
{
    private const string ALock = "Lock";
    private const string AUnlock = "Unlock";

    private readonly Animator m_AnimLock = new();

    public void SetState(bool locked)
    {
        Node.SetActive(locked);
        if (locked)
            Lock();
    }

    public void Lock() => m_AnimLock.Play(ALock);

    public void Unlock()
    {
        m_AnimLock.Play(AUnlock);
        // Sounds 0.15 seconds into the half-second opening, close to the swing's -14 key at 0.16.
        Delay.Seconds(0.15f, () => SoundController.gInstance?.PlayLock());
    }

    protected override void Build()
    {
        var padlock = Node.Sized(size).With(m_AnimLock).Add(Ui.Icon("lock", size));
        m_AnimLock.Add(ALock, 0.2f).Scale(padlock, (0, 1.2f), (0.2f, 1));
        m_AnimLock.Add(AUnlock, 0.5f).Rotate(padlock, (0, 0), (0.08f, 14), (0.16f, -14), (0.5f, 25))
            .Scale(padlock, (0, 1), (0.2f, 1.3f), (0.5f, 1));
    }
}
