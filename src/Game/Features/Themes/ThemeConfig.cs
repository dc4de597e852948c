using Quabble.UI;

namespace Quabble.Features;

/// <summary>A seasonal theme: the name of its asset in each slot. A slot may be empty, and then the everyday look stays.</summary>
public sealed class ThemeConfig
{
    private const string Folder = "Themes/";

    public string srcLoading = "";
    public string srcDecorBtn1 = "";
    public string srcDecorBtn2 = "";
    public string srcIconSetting = "";
    public string srcVfx = "";
    public string srcSoundBg = "";
    public string srcSoundPlay = "";
    public string srcThemeMenu = "";
    public string srcThemeIngame = "";
    public string srcLevelLight = "";

    /// <summary>The theme that remote configuration names, whether or not the player has it switched on.</summary>
    public static ThemeConfig? Current => GetThemeConfig(RemoteConfigControl.themeGame);

    public static ThemeConfig? GetThemeConfig(ThemeType type) => Resources.Table<ThemeConfig>(Folder + type);

    public string GetPath(ThemePath slot) => slot switch
    {
        ThemePath.Loading => "ImLoadings/" + srcLoading,
        ThemePath.DecorBtn1 => "DecorsButton/" + srcDecorBtn1,
        ThemePath.DecorBtn2 => "DecorsButton/" + srcDecorBtn2,
        ThemePath.IconSetting => "IconSettings/" + srcIconSetting,
        ThemePath.Vfx => "Vfxs/" + srcVfx,
        ThemePath.SoundBG => "Sounds/" + srcSoundBg,
        ThemePath.SoundPlay => "Sounds/" + srcSoundPlay,
        ThemePath.ThemeInGame => "ThemeGames/" + srcThemeIngame,
        ThemePath.ThemeMenu => "ThemeGames/" + srcThemeMenu,
        ThemePath.LevelLight => "Lights/" + srcLevelLight,
        _ => "",
    };

    /// <summary>
    /// The slot's <see cref="Sprite"/>, <see cref="AudioClip"/> or <see cref="BgUiElement"/>, if it holds one of that kind.
    /// </summary>
    public T? GetAsset<T>(ThemePath slot) where T : class
    {
        string path = Folder + GetPath(slot);
        return typeof(T) == typeof(AudioClip) ? AudioClip.Find(path) as T
            : typeof(T) == typeof(BgUiElement) ? BgUiElement.Find(path) as T
            : Sprite.Find(path) as T;
    }
}
