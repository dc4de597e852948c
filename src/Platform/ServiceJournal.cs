using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quabble.Platform;

/// <summary>Where a stand-in puts what the real service would have been sent: one timed JSON object a line.</summary>
public sealed class ServiceJournal(string service)
{
    private static readonly JsonSerializer WithoutNulls = new() { NullValueHandling = NullValueHandling.Ignore };

    private readonly Journal journal = new($"journals/{service}.jsonl");

    public void Append(object entry)
    {
        var line = JObject.FromObject(entry, WithoutNulls);
        line.AddFirst(new JProperty("time", Clock.UtcNow));
        journal.AppendJson(line);
    }

    /// <summary>The entries still kept, oldest first.</summary>
    public IEnumerable<JObject> Read() => journal.ReadLines().Select(Json.ReadObject).OfType<JObject>();
}
