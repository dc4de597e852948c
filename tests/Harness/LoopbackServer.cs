using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quabble.Tests;

/// <summary>A real HTTP server on this machine, which records its requests and answers as the test tells it to.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Request> requests = new();

    public LoopbackServer()
    {
        listener.Start();
        _ = Task.Run(Accept);
    }

    public string Url => $"http://{listener.LocalEndpoint}";

    /// <summary>Gives the status and body for a request, or null to leave it hanging.</summary>
    public Func<Request, (int Status, string Body)?> Answer { get; set; } = _ => (200, "");

    /// <summary>Gives the address to which an answer sends the client on, if any.</summary>
    public Func<Request, string?> Redirect { get; set; } = _ => null;

    public IReadOnlyList<Request> Requests => [.. requests];

    /// <summary>Runs frames at about their real pace, since the answers take real time.</summary>
    public static void StepUntil(Func<bool> condition) => Driver.Until(() =>
    {
        Thread.Sleep(10);
        return condition();
    }, "the server's answer");

    public void Dispose() => listener.Dispose();

    private async Task Accept()
    {
        while (true)
            _ = Serve(await listener.AcceptTcpClientAsync());
    }

    private async Task Serve(TcpClient client)
    {
        using var stream = client.GetStream();
        using var reader = new StreamReader(stream, Encoding.Latin1);
        string[] start = (await reader.ReadLineAsync() ?? "").Split(' ');
        var headers = new Dictionary<string, string>();
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;
        var content = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (content.Length > 0)
            await reader.ReadBlockAsync(content);

        var request = new Request(start[0], start[1], headers.GetValueOrDefault("Content-Type"), new string(content));
        requests.Enqueue(request);
        if (Answer(request) is not var (status, body))
        {
            await reader.ReadToEndAsync();
            return;
        }

        string head = $"HTTP/1.1 {status} Answer\r\nDate: Sun, 01 Mar 2026 10:20:30 GMT\r\nConnection: close";
        if (Redirect(request) is { } location)
            head += $"\r\nLocation: {location}";
        await stream.WriteAsync(Encoding.Latin1.GetBytes($"{head}\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
    }

    public sealed record Request(string Method, string Path, string? ContentType, string Body);
}
