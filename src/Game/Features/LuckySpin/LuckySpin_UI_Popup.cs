using Quabble.UI;

namespace Quabble.Features;

/// <summary>
/// The lucky wheel. A spin is <see cref="LuckySpinRules.Spin"/>, paid, drawn and owed at once; the wheel then kicks off, cruises until
/// the player stops it or ten seconds pass, and slows down onto the slot drawn, whose prize it hands over. A game that ends mid-spin
/// gets the prize at its next start.
/// </summary>
[Template("UI/Popups2/LuckySpin_UI_Popup")]
public sealed partial class LuckySpin_UI_Popup : Popup2UI<LuckySpin_UI_Popup>
{
    /// <summary>The cruise runs up to this rotation, which is eighteen turns.</summary>
    public const float CruiseEnd = 6480;
    public const float CruiseSeconds = 10;
    public const float KickSeconds = 0.5f;
    public const float SlowDownSeconds = 1.3f;
    public const float SlotAngle = 360f / LuckySpinConfig.SlotCount;

    private const float KickAngle = 150;
    private const float BackToIdleSeconds = 2;
    private const float IdleTurnSeconds = 50;
    private const float LightFlipSeconds = 0.5f;
    private const float RaysTurnSeconds = 18;

    // The face, wedges and prizes, is drawn as one picture and turned whole, so a step of its slow turn resamples one image. Nothing
    // on it changes while the wheel waits; a spin's prize glows and rises from it.
    private readonly OnePicture face = new();
    private readonly Node _RectWheel;
    private readonly LuckySlotReward[] _LuckySlots = [.. Enumerable.Range(0, LuckySpinConfig.SlotCount).Select(_ => new LuckySlotReward())];
    private readonly Label _TextRwJackpot = new(TextStyles.Heading.On(Palette.Reward));
    private readonly Label priceText = new(TextStyles.Heading.On(Palette.Go));
    private readonly Node _IWTCoinRequire;
    private readonly QLocalizedLabel spinCaption = Ui.Caption("Spin", Palette.Go, 260);
    private readonly QButton _BtnCoin;
    private readonly QButton _BtnStop;
    private readonly Animator stopClips = new();
    private readonly Image[] _FxLights = [.. Enumerable.Range(0, LightCount).Select(_ => new Image("luckyspin/bulb"))];
    private readonly ParticleSystem _FxRing = WheelEffects.Ring();
    private readonly ParticleSystem _FxDust = WheelEffects.Dust(WheelFace);

    // The rays behind the wheel turn while it spins, and rest while it waits, when the whole wheel would be painted again with them
    // in every frame.
    private readonly Image rays = new("fx/rays") { Color = Palette.Reward.WithAlpha(0.45f) };

    private RoutineHandle? _IELights;
    private RoutineHandle? backToIdle;
    private Tween? tweener;
    private Tween? raysTurning;
    private float angleDelta;
    private bool isAskedAhead;
    private bool stopEnabled;

    public LuckySpin_UI_Popup()
    {
        _RectWheel = Ui.Box(WheelFace, WheelFace).Named("Wheel").With(face);
        _IWTCoinRequire = Ui.Row(8, Ui.Icon("coin", 64), priceText).Named("Price").Node;
        _BtnCoin = Ui.Button("SpinButton", Palette.Go, SpinByCoin, Ui.ButtonWidth, Ui.ButtonHeight, spinCaption, _IWTCoinRequire);
        _BtnStop = Ui.Button("LuckySpin.Stop", Palette.Danger, StopSpin);
    }

    public bool isStop { get; private set; }

    public bool isSpinning { get; private set; }

    public bool isFree { get; private set; }

    /// <summary>The wheel's rotation, read back in 0 to 360 degrees.</summary>
    public float CurrentAngle => ((_RectWheel.LocalRotation % 360) + 360) % 360;

    /// <summary>The slot under the pointer.</summary>
    public int SlotUnderPointer => (int)MathF.Round((360 - CurrentAngle) / SlotAngle) % LuckySpinConfig.SlotCount;

    /// <summary>The rotation at which slot <paramref name="index"/> stands under the pointer.</summary>
    public static float TargetAngle(int index) => 360 - SlotAngle * index;

    /// <summary>Asked to show again while a spin runs, as when the home screen offers the wheel, it leaves the spin alone.</summary>
    public override void SShow()
    {
        base.SShow();
        if (isSpinning)
            return;

        InitSpinWheel();
        SoundController.gInstance?.PlayShowSpinSound();
    }

    /// <summary>A spinning wheel keeps the popup open.</summary>
    public override void HHide()
    {
        if (!isSpinning)
            base.HHide();
    }

    public void ClickClose() => HHide();

    /// <summary>
    /// Makes the face's picture while the popup is hidden, woken for the moment: made as the popup first showed, it held up the fade's
    /// first frames (recorded in the first, 3 ms at 3840 × 2160, and waited for in the third, 6 to 37). False until it is made:
    /// the first call asks for the wheel's pictures, a later one that finds the prizes' there begins it, and one after that keeps it.
    /// </summary>
    public bool MakeFaceAhead()
    {
        if (panelGroup.ActiveSelf)
            return true;

        panelGroup.SetActive(true);
        LayoutGroup.Flush();
        if (!isAskedAhead)
        {
            // The wheel's other pictures too: its rim, asked for as the popup first showed, held up the fade's third frame.
            Renderer.AskForNow(panelGroup);
            isAskedAhead = true;
        }

        bool made = Renderer.MakeAhead(face);
        panelGroup.SetActive(false);
        return made;
    }

    public void InitSpinWheel()
    {
        SetActiveBtnStop(false);
        SetActiveBtnCoin(true);
        UpdateStateBtnCoin();
        LuckySpinFreeMode();
        FxForSpin(0);
    }

    public void UpdateStateBtnCoin()
    {
        bool free = LuckySpinManager.HasSpinFree;
        _IWTCoinRequire.SetActive(!free);
        priceText.Text = Localization.Number(LuckySpinManager.PriceSpin);
        spinCaption.SetKey(free ? "General.Free" : "Spin");
    }

    public void SpinByCoin()
    {
        if (isSpinning)
            return;

        try
        {
            var spin = LuckySpinRules.Spin();
            if (spin.Refused == SpinRefusal.TooFewCoins)
            {
                UiStatusTrack.TrackUI("lucky_spin");
                PopupMiniShopCoin.gInstance.SShow();
                return;
            }

            if (spin.Refused == SpinRefusal.None)
            {
                if (spin.Price > 0)
                    CoinController.Current?.CountFrom(PersistentData.GetCoin() + spin.Price);
                StartSpin(spin);
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"A spin failed: {error.Message}");
            EventNotification.Trigger("Notification.Error");
        }

        UpdateStateBtnCoin();
    }

    public void StopSpin()
    {
        if (!stopEnabled)
            return;

        isStop = true;
        SetEnableBtnStop(false);
    }

    protected override void Awake()
    {
        base.Awake();
        InitSlots();
    }

    private void InitSlots()
    {
        var slots = LuckySpinConfig.GetLuckySpinCfg();
        for (int i = 0; i < slots.Length && i < _LuckySlots.Length; i++)
        {
            if (slots[i].isJackpot)
                _TextRwJackpot.Text = Localization.Number(slots[i].reward.amount);
            _LuckySlots[i].InitSlot(slots[i]);
        }
    }

    /// <summary>Sets the wheel off towards the slot that the spin drew.</summary>
    private void StartSpin(SpinResult spin)
    {
        isFree = spin.Free;
        backToIdle?.Stop();
        SpinInfinity(TargetAngle(spin.PrizeIndex),
            onStart: () =>
            {
                SetActiveBtnCoin(false);
                SetActiveBtnStop(true);
                SetEnableBtnStop(true);
                LuckyspinWorkMode();
            },
            onStop: () => SetEnableBtnStop(false),
            onReward: () =>
            {
                App.StartRoutine(OnRewardSpin(spin));
                backToIdle = StartRoutine(BackToIdle());
            });
    }

    private void SpinInfinity(float target, Action onStart, Action onStop, Action onReward)
    {
        onStart();
        (isSpinning, isStop) = (true, false);
        float start = CurrentAngle;
        angleDelta = start - SlotAngle / 2;
        tweener?.Kill();
        FxForSpin(1);
        tweener = Turn(start, start + KickAngle, KickSeconds, Ease.InQuad).OnComplete(() => Cruise(target, onStop, onReward));
    }

    private void Cruise(float target, Action onStop, Action onReward)
    {
        float start = CurrentAngle;
        angleDelta = start - SlotAngle / 2;
        FxForSpin(2);
        Tween cruise = Turn(start, CruiseEnd, CruiseSeconds, Ease.Linear);
        tweener = cruise.OnUpdate(() =>
            {
                if (!isStop || !cruise.IsPlaying)
                    return;

                cruise.Kill();
                SlowDown(target, onReward);
            })
            .OnComplete(() =>
            {
                onStop();
                SlowDown(target, onReward);
            });

        // A stop pressed during the kick takes effect on the cruise's first frame.
        if (isStop)
        {
            cruise.Kill();
            SlowDown(target, onReward);
        }
    }

    private void SlowDown(float target, Action onReward)
    {
        float start = CurrentAngle;
        angleDelta = start - SlotAngle / 2;
        FxForSpin(1);
        tweener = Turn(start, target + 360, SlowDownSeconds, Ease.OutQuad).OnComplete(() =>
        {
            isSpinning = false;
            onReward();
            FxForSpin(0);
        });
    }

    private Tween Turn(float from, float to, float seconds, Ease ease) => Tween.Value(from, to, seconds, angle =>
    {
        _RectWheel.LocalRotation = angle;
        ClarkSoundForSpin(angle);
    }).Targeting(_RectWheel).Ease(ease);

    /// <summary>One click each time a peg passes the pointer.</summary>
    private void ClarkSoundForSpin(float angle)
    {
        if (angle - angleDelta < SlotAngle)
            return;

        angleDelta = angle;
        SoundController.gInstance?.PlaySpinClarkSound();
    }

    private Routine BackToIdle()
    {
        yield return Wait.RealSeconds(BackToIdleSeconds);
        SetActiveBtnStop(false);
        SetActiveBtnCoin(true);
        LuckySpinFreeMode();
    }

    private Routine OnRewardSpin(SpinResult spin)
    {
        var slot = _LuckySlots[spin.PrizeIndex];
        var prize = spin.Reward;
        slot.ShowLighting();
        yield return Wait.Seconds(0.6f);
        if (spin.IsJackpot)
        {
            Jackpot_UI_Popup.gInstance.SShow();
            yield return Wait.Seconds(0.6f);
            prize.CollectReward();
        }
        else
        {
            prize.CollectReward(slot.RewardView.Node.ActiveInHierarchy ? slot.RewardView : null);
        }

        SoundController.gInstance?.PlaySpinRewardSound();
        yield return Wait.Seconds(1);
        slot.HideLighting();
    }

    private void SetActiveBtnStop(bool shown) => _BtnStop.SetActive(shown);

    private void SetActiveBtnCoin(bool shown) => _BtnCoin.SetActive(shown);

    private void SetEnableBtnStop(bool enabled)
    {
        stopEnabled = enabled;
        _BtnStop.SetGreyscale(!enabled);
        stopClips.Play(enabled ? "ButtonSuggest" : "ButtonIdle");
    }

    private void FxForSpin(int level)
    {
        if (level is < 0 or > 2)
            return;

        _FxRing.SetActive(level >= 1);
        _FxDust.SetActive(level == 2);
    }

    private void LightsReset()
    {
        foreach (var light in _FxLights)
            light.Color = LightOff;
    }

    /// <summary>
    /// Idle: the wheel turns once, slowly, while the lights take turns, odd and even. The turn moves the wheel's rim by a whole pixel of
    /// the window a step, or of a full-HD monitor in a window larger than that, so the wheel is painted again only when it has visibly
    /// moved, ever less often as it slows.
    /// </summary>
    private void LuckySpinFreeMode()
    {
        face.IsStill = true;
        raysTurning?.Kill();
        LightsReset();
        _IELights?.Stop();
        _IELights = StartRoutine(LightModeFree());
    }

    private void LuckyspinWorkMode()
    {
        face.IsStill = false;
        tweener?.Kill();
        _IELights?.Stop();
        float raysAt = rays.Node.LocalRotation % 360;
        raysTurning = rays.TweenRotation(raysAt - 360, RaysTurnSeconds).From(raysAt).Ease(Ease.Linear).Loops(Tween.Forever);
        foreach (var light in _FxLights)
            light.Color = Color.White;
    }

    private Routine LightModeFree()
    {
        tweener?.Kill();
        float start = CurrentAngle;
        tweener = _RectWheel.TweenRotation(start + 360, IdleTurnSeconds).From(start).Ease(Ease.OutSine)
            .Stepped(() => Renderer.DisplayPixels(_RectWheel, MathF.PI * WheelFace));
        for (bool odd = true; ; odd = !odd)
        {
            for (int i = 0; i < _FxLights.Length; i++)
                _FxLights[i].Color = (i % 2 == 1) == odd ? Color.White : LightOff;
            yield return Wait.Seconds(LightFlipSeconds);
        }
    }
}
