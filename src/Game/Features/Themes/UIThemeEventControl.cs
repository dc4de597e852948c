using Quabble.UI;

namespace Quabble.Features;

/// <summary>A place for one of the seasonal theme's pictures, shown while the player has the theme switched on.</summary>
public sealed class UIThemeEventControl(ThemePath slot) : Component
{
    private Node? _OB;

    public void CleanChilds()
    {
        foreach (var child in Node.Children)
            child.Destroy();
    }

    protected override void Start()
    {
        PersistentData.OnEnableThemeEvent += Refresh;
        if (ThemeConfig.Current?.GetAsset<Sprite>(slot) is not { } picture)
            return;

        // The effect is a pattern that keeps falling; everything else is one picture.
        _OB = slot == ThemePath.Vfx ? Node.Add(new SeasonDrift(picture)).Node : Node.Add(new Image(picture)).Node;
        Refresh();
    }

    protected override void OnDestroy() => PersistentData.OnEnableThemeEvent -= Refresh;

    private void Refresh() => _OB?.SetActive(PersistentData.IsEnableThemeEvent());
}
