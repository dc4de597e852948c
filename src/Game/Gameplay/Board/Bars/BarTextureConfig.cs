namespace Quabble.Gameplay;

/// <summary>The paint of each of the nine bar layers.</summary>
public static class BarTextureConfig
{
    private static readonly Color[] colorByLayers =
        [.. new uint[] { 0xF5544D, 0xFF9A2E, 0xFFD43B, 0x5FCB4B, 0x25C7C0, 0x3D9BF5, 0x8F62F2, 0xF472C0, 0xB67B4B }.Select(Color.Hex)];

    public static Color GetColorByLayer(int layer) => colorByLayers[layer];
}
