/*
 * Turns button taps and board events into haptic presets, stronger or weaker by what happened.
 * Each request passes through the private Play, which drops it unless the cached copy of the
 * player's setting is on. Start fills that copy and subscribes to setting changes and board
 * events; OnDestroy undoes the subscriptions, so the two lists must match.
 */
using Quabble.Gameplay;

namespace Quabble.Shell;

/// <summary>Answers taps and what happens on the board with vibration, while the player has it switched on.</summary>
public sealed class VibrationController : sSingleton<VibrationController>
{
    /// <summary>
    /// Copy of the saved setting, false until UpdateVibration first runs, so earlier requests stay
    /// silent.
    /// </summary>
    private bool canVibration;

    public void PlayVibrationClickBtn() => Play(HapticPreset.Selection);

    public void PlayVibrationNotice() => Play(HapticPreset.MediumImpact);

    /// <summary>
    /// Medium strength, whereas the board's EventUseBoom gives a heavy impact through
    /// OnBoomExplosion.
    /// </summary>
    public void VibrateBombExplosion() => Play(HapticPreset.MediumImpact);

    public void UpdateVibration() => canVibration = PersistentData.Vibration.Value;

    protected override void Start()
    {
        PlatformServices.Haptics.Initialise();
        PersistentData.Vibration.onValueChange += UpdateVibration;
        // Subscribing reports only later changes, so the present value is read once by hand;
        // without this, vibration would stay off until the player changed the setting.
        UpdateVibration();
        EventBoltsPlugIn.Register(OnPlugBolts);
        EventBoltsPlugOut.Register(OnPlugBolts);
        EventDestroyBolts.Register(OnDestroyBolts);
        EventUseBoom.Register(OnBoomExplosion);
        EventClickHoleBlocked.Register(OnClickHoleBlocked);
        EventDestroyBar.Register(OnDestroyBar);
    }

    protected override void OnDestroy()
    {
        PersistentData.Vibration.onValueChange -= UpdateVibration;
        EventBoltsPlugIn.Unregister(OnPlugBolts);
        EventBoltsPlugOut.Unregister(OnPlugBolts);
        EventDestroyBolts.Unregister(OnDestroyBolts);
        EventUseBoom.Unregister(OnBoomExplosion);
        EventClickHoleBlocked.Unregister(OnClickHoleBlocked);
        EventDestroyBar.Unregister(OnDestroyBar);
    }

    /// <summary>
    /// Serves both plugging in and pulling out, so the two feel alike; the position is required by
    /// the event and ignored.
    /// </summary>
    private void OnPlugBolts(Vector2 position) => Play(HapticPreset.LightImpact);

    private void OnDestroyBolts(Vector2 position) => Play(HapticPreset.MediumImpact);

    private void OnBoomExplosion(Vector2 position) => Play(HapticPreset.HeavyImpact);

    private void OnClickHoleBlocked(Vector2 position) => Play(HapticPreset.Failure);

    private void OnDestroyBar(Bar bar) => Play(HapticPreset.LightImpact);

    private void Play(HapticPreset preset)
    {
        if (canVibration)
            PlatformServices.Haptics.Play(preset);
    }
}
