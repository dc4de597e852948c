namespace Quabble.Features;

/// <summary>The running theme's picture on the loading screen; without a theme it shows nothing.</summary>
public sealed class ThemeLoading : Image
{
    protected override void Awake()
    {
        Sprite = ThemeConfig.Current?.GetAsset<Sprite>(ThemePath.Loading);
        SetNativeSize();
    }
}
