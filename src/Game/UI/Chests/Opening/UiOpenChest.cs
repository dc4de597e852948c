namespace Quabble.UI;

/// <summary>A chest that fidgets while it waits, and shakes and springs open when told.</summary>
/// <param name="look">The name of its pair of pictures in the chests folder.</param>
public sealed class UiOpenChest(string look, float size) : Component
{
    private const string IDLE = "Idle";
    private const string OPEN = "Open";
    private const float OpensAt = 0.5f;

    private readonly Animator _animator = new();
    private readonly ParticleSystem vfxOpenStart = Effects.SparkleBurst(size);
    private readonly ParticleSystem vfxOpenDone = Effects.ConfettiPop();
    private Image? opened;
    private Action? onOpenStart;
    private Action? onOpenDone;

    public void PlayAnimIdle() => _animator.Play(IDLE);

    public void PlayAnimOpenChest(Action? onStart, Action? onDone)
    {
        (onOpenStart, onOpenDone) = (onStart, onDone);
        _animator.Play(OPEN);

        // The open chest and its bursts show half a second on, as it springs open: their pictures are made while it shakes.
        opened?.Prefetch();
        vfxOpenStart.Prefetch();
        vfxOpenDone.Prefetch();
        SoundController.gInstance?.PlaySoundUI(AudioClip.Load("sfx/chest_shake"));
    }

    public Vector2 GetStartPrizePos() => Node.Position;

    protected override void Build()
    {
        var (closed, open) = (Ui.Picture($"chests/{look}_closed", size), Ui.Picture($"chests/{look}_open", size).Hidden());
        opened = open;
        var box = Ui.Layer("Box", closed, open).Pivoted(Anchor.Bottom);
        Node.Sized(size).With(_animator).Holding(box, vfxOpenStart, vfxOpenDone);

        _animator.Add(IDLE, 1.6f).Looping().Show(closed, (0, true)).Show(open, (0, false))
            .Squash(box, (0, 1), (0.15f, 0.92f), (0.35f, 1.06f), (0.6f, 1));
        _animator.Add(OPEN, 0.85f).Show(closed, (0, true), (OpensAt, false)).Show(open, (0, false), (OpensAt, true))
            .Rotate(box, (0, 0), (0.08f, 7), (0.17f, -7), (0.26f, 9), (0.35f, -9), (0.44f, 0))
            .Squash(box, (0, 1), (0.44f, 0.82f), (0.58f, 1.16f), (0.85f, 1))
            .Event(OpensAt, "OpenStart", OnOpenStart)
            .Event(0.65f, "OpenDone", OnOpenDone);
    }

    private void OnOpenStart()
    {
        OneShot.Invoke(ref onOpenStart);
        vfxOpenStart.Play();
        SoundController.gInstance?.PlayOpenChest();
    }

    private void OnOpenDone()
    {
        OneShot.Invoke(ref onOpenDone);
        vfxOpenDone.Play();
    }
}
