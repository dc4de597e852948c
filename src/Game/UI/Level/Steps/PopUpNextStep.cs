/*
 * Plays one of two banners, normal or hard, each with an opening, a looping idle and a closing
 * clip on a shared animator. Layout builds both banners and adds their clips; ShowNormalLevel or
 * ShowHardLevel then goes through Open, which shows one banner, plays its opening and queues its
 * idle. HHide picks the closing clip from the difficulty that Open stored.
 */
using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>Announces the second board above it while it is being laid out; a laughing imp brings the hard ones.</summary>
[Template("UI/Popups2/PopUpNextStep")]
public sealed class PopUpNextStep : Popup2UI<PopUpNextStep>
{
    private const string NORMAL_FADEIN = "Next_Level_2/Open1";
    private const string NORMAL_IDLE = "Next_Level_2/Open2";
    private const string NORMAL_FADEOUT = "Next_Level_2/Open3";
    private const string HARD_FADEIN = "Next_Level_1/Open1";
    private const string HARD_IDLE = "Next_Level_1/Open2";
    private const string HARD_FADEOUT = "Next_Level_1/Open3";
    private const string StarEvent = "Star";
    /// <summary>
    /// Serves both closing clips and FadeSeconds, so that the popup's fade and the banner's exit
    /// take equally long.
    /// </summary>
    private const float OutSeconds = 0.35f;

    private readonly Animator animator = new();
    private readonly Node normal = Ui.Layer("Normal");
    private readonly Node hard = Ui.Layer("Hard");
    private readonly ParticleSystem vfxFadeIn = Effects.SparkleBurst();
    private readonly ParticleSystem[] vfxStars = [Effects.SparkleBurst(), Effects.SparkleBurst()];
    private readonly AudioClip clipLaugh = AudioClip.Load("sfx/laugh");
    private eLevelDifficulty levelDifficulty;

    protected override float FadeSeconds => OutSeconds;

    public void ShowNormalLevel() => Open(eLevelDifficulty.Normal, NORMAL_FADEIN, NORMAL_IDLE);

    /// <summary>
    /// The event handler goes on the playback of the opening, the one clip here that raises an
    /// event.
    /// </summary>
    public void ShowHardLevel() => Open(eLevelDifficulty.Hard, HARD_FADEIN, HARD_IDLE).OnEvent(OnHardEvent);

    public override void HHide()
    {
        base.HHide();
        animator.Play(levelDifficulty == eLevelDifficulty.Hard ? HARD_FADEOUT : NORMAL_FADEOUT);
    }

    protected override INode Layout() => Ui.Layer("NextStep",
        NormalBanner(),
        HardBanner(),
        vfxFadeIn.At(Anchor.Top, 0, -290),
        vfxStars[0].At(Anchor.Top, -260, -170),
        vfxStars[1].At(Anchor.Top, 260, -170)).With(animator);

    private Node NormalBanner()
    {
        var ribbon = StepBanner.Ribbon("blue", StepBanner.Caption("Ingame.FinalStep", Palette.Neutral)).At(Anchor.Top, 0, -290);
        animator.Add(NORMAL_FADEIN, 0.5f).MoveX(ribbon, (0, Screen.Width), (0.5f, 0, Ease.OutBack));
        animator.Add(NORMAL_IDLE, 1.2f).Looping().Scale(ribbon, (0, 1), (0.6f, 0.96f), (1.2f, 1));
        animator.Add(NORMAL_FADEOUT, OutSeconds).MoveX(ribbon, (0, 0), (OutSeconds, -Screen.Width, Ease.InBack));
        return normal.Holding(ribbon);
    }

    private Node HardBanner()
    {
        var alarm = new Fill(Palette.Danger.WithAlpha(0.35f)).Stretched();
        var imp = Ui.Picture("level/imp", 330).At(Anchor.Top, 0, -185);
        var ribbon = StepBanner.Ribbon("red", StepBanner.Caption("Ingame.HardStep", Palette.Danger)).At(Anchor.Top, 0, -440);
        // The imp is held at scale 0 until 0.2 s and reaches full size at 0.55 s; the event comes
        // at 0.45 s, while it is still growing. The alarm ends at 0.3, the value at which the idle
        // clip takes it up.
        animator.Add(HARD_FADEIN, 0.8f)
            .Fade(alarm, (0, 0), (0.3f, 1), (0.8f, 0.3f))
            .ScaleX(ribbon, (0, 0), (0.3f, 1, Ease.OutBack))
            .Scale(imp, (0, 0), (0.2f, 0), (0.55f, 1, Ease.OutBack))
            .Event(0.45f, StarEvent);
        // Each track ends on the value it began with, so the loop has no jump. The imp hops twice
        // in the first half second and then only sways.
        animator.Add(HARD_IDLE, 1f).Looping()
            .Fade(alarm, (0, 0.3f), (0.5f, 0.8f), (1, 0.3f))
            .Rotate(imp, (0, 0), (0.25f, 7), (0.75f, -7), (1, 0))
            .MoveY(imp, (0, 0), (0.125f, 10), (0.25f, 0), (0.375f, 10), (0.5f, 0));
        animator.Add(HARD_FADEOUT, OutSeconds)
            .Fade(alarm, (0, 0.3f), (OutSeconds, 0))
            .MoveY(imp, (0, 0), (OutSeconds, 500, Ease.InBack))
            .ScaleX(ribbon, (0, 1), (OutSeconds, 0, Ease.InBack));
        return hard.Holding(alarm, imp, ribbon);
    }

    private ClipPlayback Open(eLevelDifficulty difficulty, string opening, string idle)
    {
        // Stored for HHide, which is given no difficulty of its own.
        levelDifficulty = difficulty;
        normal.SetActive(difficulty == eLevelDifficulty.Normal);
        hard.SetActive(difficulty == eLevelDifficulty.Hard);
        SShow();
        // The sparkles wait for the end of the opening. The idle clip is queued, not played, since
        // playing it here would cut the opening short.
        var playback = animator.Play(opening).OnComplete(vfxFadeIn.Play);
        animator.Queue(idle);
        return playback;
    }

    private void OnHardEvent(string name)
    {
        // The laugh goes with any event of the clip, the stars only with the named one.
        SoundController.gInstance?.PlaySoundUI(clipLaugh);
        if (name == StarEvent)
            Array.ForEach(vfxStars, stars => stars.Play());
    }
}
