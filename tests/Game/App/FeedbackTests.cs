/*
 * Raises gameplay events and checks the vibrations and particle effects they cause. Each
 * controller is added to the scene and given a frame before the first event, and a recording motor
 * replaces the real haptics.
 */
namespace Quabble.Tests;

public sealed class FeedbackTests
{
    [GameFact]
    public void VibrationFollowsItsSwitchAndIgnoresBarContacts()
    {
        var motor = new RecordingHaptics();
        PlatformServices.Haptics = motor;
        Scene.Add(new VibrationController());
        Driver.Step();

        PersistentData.Vibration.Value = false;
        // Raised while vibration is off, so it must leave no trace, not even later. Only the last
        // event counts.
        EventClickHoleBlocked.Trigger(Vector2.Zero);
        PersistentData.Vibration.Value = true;
        EventBarTouch.Trigger(5);
        EventBoltsPlugIn.Trigger(Vector2.Zero);

        Assert.Equal([HapticPreset.LightImpact], motor.Played);
    }

    [GameFact]
    public void AnEffectPlaysWhereItsEventHappenedAndIsReusedOnceOver()
    {
        var vfx = Scene.Add(new VfxController());
        Driver.Step();

        EventBoltsPlugOut.Trigger(new Vector2(1, 2));
        EventBoltsPlugIn.Trigger(new Vector2(3, 4));
        Assert.Equal([new(1, 2), new(3, 4)], vfx.Node.GetAllInChildren<ParticleSystem>().Select(effect => effect.Node.Position));

        // Lets both effects finish. The next one then reuses the first child, and no third is
        // created.
        Driver.Wait(1);
        EventBoltsPlugOut.Trigger(Vector2.Zero);
        Assert.Equal([true, false], vfx.Node.Children.Select(effect => effect.ActiveSelf));
    }

    private sealed class RecordingHaptics : IHaptics
    {
        public List<HapticPreset> Played { get; } = [];

        public void Initialise() { }

        public void Play(HapticPreset preset) => Played.Add(preset);
    }
}
