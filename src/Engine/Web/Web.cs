using System.Net.Http.Headers;
using System.Text;

namespace Quabble.Engine;

/// <summary>HTTP requests that always end, in an answer or a time-out, and report on the main thread.</summary>
public static class Web
{
    /// <summary>Seconds of real time allowed to a request that names no limit of its own.</summary>
    public const float DefaultTimeout = 30;

    private const int MaxAnswerBytes = 4 * 1024 * 1024;

    private static readonly Lazy<HttpClient> Network = new(() => CreateClient(new SocketsHttpHandler()));
    private static readonly Dictionary<string, HttpClient> InProcess = [];

    /// <summary>Has a handler inside this process answer for a host. One that answers at once keeps a run repeatable.</summary>
    public static void Serve(string host, HttpMessageHandler handler) => InProcess[host] = CreateClient(handler);

    public static WebCall Get(string url, float timeout = DefaultTimeout) => Send(HttpMethod.Get, url, null, timeout);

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

    private static WebCall Send(HttpMethod method, string url, HttpContent? content, float timeout)
    {
        var call = new WebCall();
        _ = Deliver();
        return call;

        async Task Deliver()
        {
            var outcome = await Exchange(method, url, content, timeout).ConfigureAwait(false);
            Runtime.Post(() => call.Complete(outcome));
        }
    }

    private static async Task<WebCall.Outcome> Exchange(HttpMethod method, string url, HttpContent? content, float timeout)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return WebCall.Outcome.Failure("The address is not a valid web address");

        try
        {
            using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(timeout));
            using var request = new HttpRequestMessage(method, address) { Content = content };
            var client = InProcess.GetValueOrDefault(address.Host) ?? Network.Value;
            using var response = await client.SendAsync(request, deadline.Token).ConfigureAwait(false);
            string body = await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            string error = response.IsSuccessStatusCode ? "" : $"HTTP {status} {response.StatusCode}";
            return new WebCall.Outcome(status, body, error, response.Headers.Date?.UtcDateTime);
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

    private static HttpClient CreateClient(HttpMessageHandler handler) =>
        new(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxAnswerBytes };
}
