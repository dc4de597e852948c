namespace Vexa;

/// <summary>Narrows a format to the three that mediation serves.</summary>
public static class AdTrackConverter
{
    public static EAdFormat ToAdFormat(EAdFormat format) =>
        format < EAdFormat.AppOpen ? format : throw new ArgumentOutOfRangeException(nameof(format));
}
