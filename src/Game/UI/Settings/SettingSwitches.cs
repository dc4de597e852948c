namespace Quabble.UI;

/// <summary>A switch on one stored setting. The services that the setting governs follow it by themselves.</summary>
public abstract class StoredSettingSwitch(PlayerPrefsValue<bool> setting) : SettingSwitch
{
    public override bool GetCurrentState() => setting.Value;

    public override void InverseState() => setting.Value = !setting.Value;
}

public sealed class UIButtonToggleMusic() : StoredSettingSwitch(PersistentData.Music);

public sealed class UIButtonToggleSound() : StoredSettingSwitch(PersistentData.Sound);

public sealed class UIButtonToggleVibration() : StoredSettingSwitch(PersistentData.Vibration);

/// <summary>Lets the player turn the running seasonal theme off.</summary>
public sealed class UIButtonToggleTheme : SettingSwitch
{
    public override bool GetCurrentState() => PersistentData.IsEnableThemeEvent();

    public override void InverseState() => PersistentData.ThemeEventChangeState();
}
