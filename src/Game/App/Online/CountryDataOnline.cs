namespace Quabble.Shell;

/// <summary>The country lookup's answer.</summary>
public sealed class CountryDataOnline
{
    public string? country;
    public string? countryCode;
}
