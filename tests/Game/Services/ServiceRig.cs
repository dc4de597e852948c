using Newtonsoft.Json.Linq;

namespace Quabble.Tests;

/// <summary>Runs the game's services in an otherwise empty scene, and reads back what they sent.</summary>
internal static class ServiceRig
{
    /// <summary>Wakes the services, and gives analytics, the fetch and the store the time to answer.</summary>
    public static void Start()
    {
        PersistentData.Init();
        Scene.Add(SdkServices.CreateStartUp());
        Driver.Wait(1);
    }

    /// <summary>The parameters of each analytics event of a name, as "name=value name=value" in the order sent.</summary>
    public static string[] Events(string name) =>
    [
        .. LocalAnalytics.Journal.Read()
            .Where(entry => (string?)entry["event"] == name)
            .Select(entry => string.Join(' ', entry["parameters"]!.Cast<JProperty>().Select(sent => $"{sent.Name}={sent.Value}"))),
    ];

    /// <summary>Every value that a user property has been given.</summary>
    public static string[] Property(string name) =>
        [.. LocalAnalytics.Journal.Read().Where(entry => (string?)entry["property"] == name).Select(entry => $"{entry["value"]}")];

    public static string[] AttributionEvents() =>
        [.. LocalAttribution.Journal.Read().Select(entry => (string?)entry["event"]).OfType<string>()];
}
