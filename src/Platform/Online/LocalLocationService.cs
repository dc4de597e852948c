using System.Net;
using System.Text.RegularExpressions;

namespace Quabble.Platform;

/// <summary>Stands in for the country lookup, with the region of the system's locale.</summary>
internal sealed partial class LocalLocationService() : LocalWebService("location.fail")
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_ADDRESS", "LANG"];

    protected override HttpResponseMessage Answer(HttpMethod method, string path, string body)
    {
        string code = Settings.Get("location.country", "") is { Length: > 0 } chosen ? chosen : SystemRegion();
        return Reply(HttpStatusCode.OK, Json.Write(new { countryCode = code.ToUpperInvariant() }));
    }

    private static string SystemRegion() => LocaleVariables
        .Select(name => RegionOfLocale().Match(Environment.GetEnvironmentVariable(name) ?? "").Groups[1].Value)
        .FirstOrDefault(region => region.Length > 0, Settings.Get("location.fallbackCountry", ""));

    [GeneratedRegex("^[a-z]{2,3}[_-]([A-Z]{2})")]
    private static partial Regex RegionOfLocale();
}
