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
    [
        Color.Hex(0xF5544D), Color.Hex(0xFF9A2E), Color.Hex(0xFFD43B), Color.Hex(0x5FCB4B), Color.Hex(0x25C7C0), Color.Hex(0x3D9BF5),
        Color.Hex(0x8F62F2), Color.Hex(0xF472C0), Color.Hex(0xB67B4B),
    ];

    public static Color GetColorByLayer(int layer) => colorByLayers[layer];
}
