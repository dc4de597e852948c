namespace Quabble.Features;

/// <summary>Gives the settings' theme row the running theme's icon and name.</summary>
public sealed class ThemeIconSetting(Image icon, QLocalizedLabel name) : Component
{
    protected override void Awake()
    {
        if (ThemeConfig.Current?.GetAsset<Sprite>(ThemePath.IconSetting) is not { } picture)
            return;

        icon.Sprite = picture;
        name.SetKey(RemoteConfigControl.themeGame + "Theme");
    }
}
