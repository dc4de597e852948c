using System.Globalization;
using System.Reflection;

namespace Quabble.Headless;

/// <summary>One picture of the gallery, and the method that sets it up.</summary>
internal sealed class GalleryEntry(MethodInfo method)
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The class's name without "Gallery", and the method's: Shop-Coins for ShopGallery.Coins.</summary>
    public string Name { get; } = $"{method.DeclaringType!.Name.Replace("Gallery", "")}-{method.Name}";

    public static IEnumerable<GalleryEntry> All() => typeof(GalleryEntry).Assembly.GetTypes()
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .SelectMany(type => type.GetMethods(AnyStatic).OrderBy(method => method.MetadataToken))
        .Where(method => method.IsDefined(typeof(GalleryEntryAttribute)))
        .Select(method => new GalleryEntry(method));

    public string PathIn(string folder) => Path.Combine(folder, Name + ".png");

    /// <summary>Plays the entry in this process, which is of no further use afterwards.</summary>
    public void Shoot(string folder, string language)
    {
        var marker = method.GetCustomAttribute<GalleryEntryAttribute>()!;
        var clock = marker.Clock is { } time
            ? DateTimeOffset.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal)
            : HeadlessOptions.DefaultClock;

        using var data = new TemporaryFolder();
        Driver.Start(new HeadlessOptions(data.Path) { Clock = clock });
        try
        {
            Stage.SetLanguage(language);
            method.CreateDelegate<Action>()();
            Driver.Wait(marker.Settle);
            Driver.Shot(PathIn(folder));
        }
        finally
        {
            Driver.Kill();
        }

        Driver.FailOnUnhandledErrors();
    }
}
