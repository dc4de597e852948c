namespace Quabble.UI;

/// <summary>Switches the plate or the picture on its node between colour and grey.</summary>
public sealed class GreyscaleImage : Component
{
    public void GrayScale(bool grey)
    {
        Node.Get<Image>()?.Greyscale = grey;
        Node.Get<Plate>()?.Greyscale = grey;
    }
}
