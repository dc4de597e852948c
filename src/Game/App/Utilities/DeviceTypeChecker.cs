namespace Quabble.Shell;

public enum ENUM_Device_Type
{
    Tablet,
    Phone,
}

/// <summary>Tells tablets from phones by the shape and the size of the screen.</summary>
public static class DeviceTypeChecker
{
    private const float LargestPhoneInches = 6.5f;

    /// <summary>The density of the phone screen that the canvas stands for.</summary>
    private const float CanvasDotsPerInch = 400;

    public static ENUM_Device_Type GetDeviceType() => GetDeviceType((int)Screen.Width, (int)Screen.Height, CanvasDotsPerInch);

    public static ENUM_Device_Type GetDeviceType(int width, int height, float dotsPerInch)
    {
        bool isLong = Math.Max(width, height) / Math.Min(width, height) > 1;
        bool isSmall = new Vector2(width, height).Length() / dotsPerInch <= LargestPhoneInches;
        return isLong || isSmall ? ENUM_Device_Type.Phone : ENUM_Device_Type.Tablet;
    }
}
