using System.Net;

namespace Quabble.Platform;

/// <summary>Stands in for the time server, with the system's clock.</summary>
internal sealed class LocalClockService() : LocalWebService("clock.fail")
{
    protected override HttpResponseMessage Answer(HttpMethod method, string path, string body)
    {
        var reply = Reply(HttpStatusCode.OK);
        reply.Headers.Date = Clock.UtcNow;
        return reply;
    }
}
