using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>A bomb on a bar that counts down and, unless its bar is gone in time, ends the level as a time-out.</summary>
public abstract class ObstacleBombTimeout(string picture, int initialCount) : Component
{
    /// <summary>From this count down the bomb ticks and its number is red.</summary>
    private const int AlarmCount = 3;

    private static readonly Vector2 FuseEnd = new(50, 50);
    private static readonly TextStyle Calm = TextStyles.CardSmall with { Color = Palette.Ink };
    private static readonly TextStyle Alarmed = Calm with { Color = Palette.Danger };

    private readonly Label txtTurnCount = new Label(Calm).Within(50);
    private readonly Node casing = new("Casing");
    private readonly ParticleSystem fuseSparks = Effects.FuseSparks().At(FuseEnd.X, FuseEnd.Y).Hidden();
    private readonly AudioSource explodingSfx = new() { Clip = AudioClip.Load("sfx/bomb_fuse"), Loop = true, Group = MixerGroup.Effects };

    public enum eBombState
    {
        Normal = 0,
        Exploding = 1,
        Exploded = 2,
    }

    public eBombState currentState { get; private set; }

    /// <summary>The seconds or the moves that are left.</summary>
    public int Count { get; protected set; } = initialCount;

    public virtual float GetExplodeTimeDelay() => 3;

    public void UpdateTurnCount() =>
        (txtTurnCount.Text, txtTurnCount.Style) = (Math.Max(Count, 0).ToString(), Count > AlarmCount ? Calm : Alarmed);

    public void CheckExplosion()
    {
        if (Count <= 0)
            DoExplode();
    }

    /// <summary>Lights the fuse. A bomb on a fallen bar stays as it is.</summary>
    public void DoExplode()
    {
        if (currentState != eBombState.Normal || !Node.ActiveInHierarchy)
            return;

        currentState = eBombState.Exploding;
        Log.Info("Explodingggg");
        StartRoutine(BurnFuse());
    }

    public void Explode()
    {
        GameplayController.gInstance?.TimeOut();
        Blast.Show(Node);
        SoundController.gInstance?.PlayBoomExplosion();
        Node.SetActive(false);
    }

    protected override void Build()
    {
        Node.DrawnAt(DrawOrders.Obstacles).With(explodingSfx).Add(Ui.InWorld(casing.Holding(new Image(picture), txtTurnCount, fuseSparks)));
        UpdateTurnCount();
    }

    // The number stays upright on a swinging bar.
    protected override void LateUpdate() => txtTurnCount.Node.Rotation = 0;

    // The fuse went out with the bar; if an undo brings the bar back, it burns again.
    protected override void OnEnable()
    {
        if (currentState == eBombState.Exploding)
            StartRoutine(BurnFuse());
    }

    protected void CountDown()
    {
        Count--;
        UpdateTurnCount();
        if (Count <= AlarmCount && Node.ActiveInHierarchy)
        {
            txtTurnCount.TweenScale(1, 0.3f).From(1.6f);
            SoundController.gInstance?.PlaySoundFx(AudioClip.Load("sfx/bomb_tick"));
        }

        CheckExplosion();
    }

    private Routine BurnFuse()
    {
        casing.TweenScale(1.3f, 0.15f).From(1).Loops(Tween.Forever, LoopMode.Yoyo);
        fuseSparks.SetActive(true);
        explodingSfx.Play();
        yield return Wait.Seconds(GetExplodeTimeDelay());
        currentState = eBombState.Exploded;
        Log.Info("Explode");
        Explode();
    }
}
