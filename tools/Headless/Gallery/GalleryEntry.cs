using System.Globalization;
using System.Reflection;

namespace Quabble.Headless;

/// <summary>One picture of the gallery, and the method that sets it up.</summary>
internal sealed class GalleryEntry(MethodInfo method)
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly GalleryEntryAttribute marker = method.GetCustomAttribute<GalleryEntryAttribute>()!;

    /// <summary>The class's name without "Gallery", and the method's: Shop-Coins for ShopGallery.Coins.</summary>
    public string Name { get; } = $"{method.DeclaringType!.Name.Replace("Gallery", "")}-{method.Name}";

    public DateTimeOffset Clock => marker.Clock is { } time
        ? DateTimeOffset.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal)
        : HeadlessOptions.DefaultClock;

    public static IEnumerable<GalleryEntry> All() => typeof(GalleryEntry).Assembly.GetTypes()
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .SelectMany(type => type.GetMethods(AnyStatic).OrderBy(method => method.MetadataToken))
        .Where(method => method.IsDefined(typeof(GalleryEntryAttribute)))
        .Select(method => new GalleryEntry(method));

    public static GalleryEntry Named(string name) => All().Single(entry => entry.Name == name);

    public string PathIn(string folder) => Path.Combine(folder, Name + ".png");

    /// <summary>Plays the entry in this process, which is of no further use afterwards.</summary>
    public void Shoot(string folder, string language) => Driver.Run(Clock, () =>
    {
        Stage.SetLanguage(language);
        Play();
        Driver.Shot(PathIn(folder));
        Blemishes.FailOnAny();
    });

    /// <summary>Brings the screen up in an engine that was started at <see cref="Clock"/>, and lets it settle.</summary>
    public void Play()
    {
        method.CreateDelegate<Action>()();
        Driver.Wait(marker.Settle);
    }
}
