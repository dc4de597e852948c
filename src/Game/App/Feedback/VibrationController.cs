namespace Quabble.Shell;

/// <summary>Answers taps and what happens on the board with vibration, while the player has it switched on.</summary>
public sealed class VibrationController : sSingleton<VibrationController>
{
    private bool canVibration;

    public void PlayVibrationClickBtn() => Play(HapticPreset.Selection);

    public void PlayVibrationNotice() => Play(HapticPreset.MediumImpact);

    public void VibrateBombExplosion() => Play(HapticPreset.MediumImpact);

    public void UpdateVibration() => canVibration = PersistentData.Vibration.Value;

    protected override void Start()
    {
        PlatformServices.Haptics.Initialise();
        PersistentData.Vibration.onValueChange += UpdateVibration;
        UpdateVibration();
    }

    protected override void OnDestroy()
    {
        PersistentData.Vibration.onValueChange -= UpdateVibration;
    }

    private void Play(HapticPreset preset)
    {
        if (canVibration)
            PlatformServices.Haptics.Play(preset);
    }
}
