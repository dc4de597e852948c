namespace Quabble.Levels;

/// <summary>The colours in which designs show their bars.</summary>
public static class PreviewBarConfig
{
    // Translucent, so that the designer sees which bars lie under a screw.
    private const float Opacity = 0.8f;

    public static Color GetPreviewMaterial(int layer) =>
        BarTextureConfig.GetColorByLayer(Math.Min(layer, LevelData.LayerCount - 1)).WithAlpha(Opacity);
}
