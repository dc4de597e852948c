namespace Quabble.Features;

/// <summary>The places in the game that a seasonal theme dresses.</summary>
public enum ThemePath
{
    Loading = 0,
    DecorBtn1 = 1,
    DecorBtn2 = 2,
    IconSetting = 3,
    Vfx = 4,
    SoundBG = 5,
    SoundPlay = 6,
    ThemeInGame = 7,
    ThemeMenu = 8,
    LevelLight = 9,
}
