using System.Net;

namespace Quabble.Platform;

/// <summary>A web service's stand-in. It answers at once, and is unavailable while its failure setting is on.</summary>
internal abstract class LocalWebService(string failSetting) : HttpMessageHandler
{
    protected abstract HttpResponseMessage Answer(HttpMethod method, string path, string body);

    protected static HttpResponseMessage Reply(HttpStatusCode status, string body = "") =>
        new(status) { Content = new StringContent(body) };

    protected sealed override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        if (!Device.IsOnline)
            throw new HttpRequestException("The network is unreachable");
        if (Settings.Get(failSetting, false))
            return Reply(HttpStatusCode.ServiceUnavailable);

        // The content is already in memory, so this never leaves the main thread.
        string body = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancellation);
        return Answer(request.Method, request.RequestUri?.AbsolutePath ?? "", body);
    }
}
