using SkiaSharp;

namespace Quabble.Gameplay;

/// <summary>The paint of each of the nine bar layers.</summary>
public static class BarTextureConfig
{
    /// <summary>
    /// Pictures that replace the wood, by layer or by a bar's own material, for capturing art. The developer tools fill it; it is
    /// held in memory only, and empty entries keep the wood.
    /// </summary>
    public static readonly SKImage?[] textures = new SKImage?[13];

    public static SKImage? GetTexture(int index) => (uint)index < textures.Length ? textures[index] : null;

    private static readonly Color[] colorByLayers =
        [.. new uint[] { 0xF5544D, 0xFF9A2E, 0xFFD43B, 0x5FCB4B, 0x25C7C0, 0x3D9BF5, 0x8F62F2, 0xF472C0, 0xB67B4B }.Select(Color.Hex)];

    public static Color GetColorByLayer(int layer) => colorByLayers[layer];
}
