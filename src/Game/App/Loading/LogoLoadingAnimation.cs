namespace Quabble.Shell;

/// <summary>The game's logo, which springs in and then rocks gently for as long as the player waits.</summary>
internal sealed class LogoLoadingAnimation() : Image("brand/logo")
{
    private const string appearAnim = "Appear";
    private const string loopAnim = "Loop";

    private readonly Animator animator = new();

    public void Appear()
    {
        animator.Play(appearAnim);
        animator.Queue(loopAnim);
    }

    protected override void Build()
    {
        Node.Sized(960, 400).With(animator);
        animator.Add(appearAnim, 0.65f).Scale(this, (0, 0), (0.1f, 0), (0.65f, 1, Ease.OutBack));
        animator.Add(loopAnim, 2.8f).Looping().Rotate(this, (0, 0), (0.7f, 1.5f), (2.1f, -1.5f), (2.8f, 0));
    }

    protected override void Start()
    {
        if (!animator.IsPlaying)
            animator.Play(loopAnim);
    }
}
