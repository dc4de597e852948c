using System.Net;

namespace Quabble.Platform;

/// <summary>Stands in for the country lookup, with the region of the system's locale.</summary>
internal sealed class LocalLocationService() : LocalWebService("location.fail")
{
    protected override HttpResponseMessage Answer(HttpMethod method, string path, string body)
    {
        string code = Settings.Get("location.country", "") is { Length: > 0 } chosen ? chosen : Device.Region;
        return Reply(HttpStatusCode.OK, Json.Write(new { countryCode = code.ToUpperInvariant() }));
    }
}
