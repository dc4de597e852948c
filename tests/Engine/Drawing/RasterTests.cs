using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quabble.Tests;

public class RasterTests
{
    [GameFact]
    public void APictureIsClearWhereverItPaintsNothingEvenInRoomThatWasUsedBefore()
    {
        byte[] white = [.. Enumerable.Repeat((byte)0xFF, 60 * 60 * 4)];
        var corner = Sprite.Drawn(new Vector2(60, 60), canvas => canvas.DrawRect(0, 0, 10, 10, new SKPaint { Color = SKColors.Blue }));
        for (int round = 0; round < 20; round++)
        {
            // The same amount of the system's memory, filled and given back, is likely what the next picture of this size gets.
            nint used = Marshal.AllocHGlobal(white.Length);
            Marshal.Copy(white, 0, used, white.Length);
            Marshal.FreeHGlobal(used);

            using var pixels = Raster.Of(corner, 1)!.PeekPixels();
            Assert.Equal(SKColors.Blue, pixels.GetPixelColor(5, 5));
            Assert.Equal(SKColor.Empty, pixels.GetPixelColor(50, 50));
            Raster.Release(corner);
        }
    }
}
