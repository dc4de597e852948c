using System.Net.Http.Headers;
using System.Text;

namespace Quabble.Engine;

/// <summary>HTTP requests that always end, in an answer or a time-out, and report on the main thread.</summary>
/// <remarks>
/// Redirects are followed here rather than by the handler, so that each is checked: one may not leave HTTPS, nor leave this machine
/// for plain HTTP when the request was for this machine.
/// </remarks>
public static class Web
{
    /// <summary>Seconds of real time allowed to a request that names no limit of its own.</summary>
    public const float DefaultTimeout = 30;

    private const int MaxAnswerBytes = 4 * 1024 * 1024;
    private const int MostRedirects = 5;

    private static readonly Lazy<HttpClient> Network = new(() => CreateClient(new SocketsHttpHandler { AllowAutoRedirect = false }));
    private static readonly Dictionary<string, HttpClient> InProcess = [];

    /// <summary>Has a handler inside this process answer for a host. One that answers at once keeps a run repeatable.</summary>
    public static void Serve(string host, HttpMessageHandler handler) => InProcess[host] = CreateClient(handler);

    public static WebCall Get(string url, float timeout = DefaultTimeout) => Send(HttpMethod.Get, url, null, timeout);

    /// <summary>A GET whose answer is kept as bytes, such as a picture, in <see cref="WebCall.Data"/>.</summary>
    public static WebCall GetBytes(string url, float timeout = DefaultTimeout) => Send(HttpMethod.Get, url, null, timeout, binary: true);

    public static WebCall Head(string url, float timeout = DefaultTimeout) => Send(HttpMethod.Head, url, null, timeout);

    public static WebCall Delete(string url, float timeout = DefaultTimeout) => Send(HttpMethod.Delete, url, null, timeout);

    public static WebCall PostJson(string url, string json, float timeout = DefaultTimeout)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        return Send(HttpMethod.Post, url, content, timeout);
    }

    /// <summary>A request that is never sent, and fails as one that was sent would.</summary>
    public static WebCall Refuse(string reason)
    {
        var call = new WebCall();
        Runtime.Post(() => call.Complete(WebCall.Outcome.Failure(reason)));
        return call;
    }

    private static WebCall Send(HttpMethod method, string url, HttpContent? content, float timeout, bool binary = false)
    {
        var call = new WebCall();
        _ = Deliver();
        return call;

        async Task Deliver()
        {
            var outcome = await Exchange(method, url, content, timeout, binary).ConfigureAwait(false);
            Runtime.Post(() => call.Complete(outcome));
        }
    }

    private static async Task<WebCall.Outcome> Exchange(HttpMethod method, string url, HttpContent? content, float timeout, bool binary)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return WebCall.Outcome.Failure("The address is not a valid web address");

        try
        {
            using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(timeout));
            for (int redirects = 0; ; redirects++)
            {
                using var request = new HttpRequestMessage(method, address) { Content = content };
                var client = InProcess.GetValueOrDefault(address.Host) ?? Network.Value;
                using var response = await client.SendAsync(request, deadline.Token).ConfigureAwait(false);
                int status = (int)response.StatusCode;
                if (status is >= 300 and < 400 && response.Headers.Location is { } location)
                {
                    var next = new Uri(address, location);
                    if (Refusal(address, next, redirects) is { } refusal)
                        return WebCall.Outcome.Failure(refusal);

                    // As browsers do, only 307 and 308 repeat the request as it was; the others fetch the new address.
                    if (status is not (307 or 308) && method != HttpMethod.Head)
                        (method, content) = (HttpMethod.Get, null);
                    address = next;
                    continue;
                }

                byte[]? data = binary ? await response.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false) : null;
                string body = binary ? "" : await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
                string error = response.IsSuccessStatusCode ? "" : $"HTTP {status} {response.StatusCode}";
                return new WebCall.Outcome(status, body, error, response.Headers.Date?.UtcDateTime, data);
            }
        }
        catch (OperationCanceledException)
        {
            return WebCall.Outcome.Failure("Request timeout");
        }
        catch (Exception error)
        {
            // Whatever went wrong, the caller is waiting for an outcome.
            return WebCall.Outcome.Failure($"Request failed: {error.Message}");
        }
    }

    // The reasons name no address, since a path may carry a credential.
    private static string? Refusal(Uri from, Uri to, int redirects) =>
        redirects >= MostRedirects ? "Too many redirects"
        : to.Scheme is not ("http" or "https") ? "A redirect leads to an address that is not a web address"
        : from.Scheme == "https" && to.Scheme != "https" ? "A redirect leaves HTTPS"
        : from.IsLoopback && !(to.Scheme == "https" || to.IsLoopback) ? "A redirect leaves this machine for plain HTTP"
        : null;

    private static HttpClient CreateClient(HttpMessageHandler handler) =>
        new(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxAnswerBytes };
}
