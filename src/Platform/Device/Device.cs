using System.Net.NetworkInformation;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Quabble.Platform;

/// <summary>What the game may know about the machine it runs on.</summary>
public static partial class Device
{
    private const string OwnIdFile = "stand-ins/device-id";
    private const string MachineIdFile = "/etc/machine-id";
    private const int IdLength = 32;

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];
    private static readonly string[] RegionVariables = ["LC_ALL", "LC_ADDRESS", "LANG"];

    /// <summary>Stays the same across installations. It is the cloud profile's only credential: never log it.</summary>
    public static string Id => DeriveFromMachine() ?? OwnId();

    /// <summary>While every web service is a local stand-in, the game needs no network and so counts as online.</summary>
    public static bool IsOnline =>
        !Settings.Get("network.offline", false) && (WebHosts.AreAllLocal || NetworkInterface.GetIsNetworkAvailable());

    /// <summary>The two-letter code of the system's language; "en" where the environment names none.</summary>
    public static string Language => LocaleVariables.Select(Environment.GetEnvironmentVariable)
        .FirstOrDefault(locale => !string.IsNullOrEmpty(locale)) is [_, _, '_', ..] named ? named[..2] : "en";

    /// <summary>The two-letter code of the system's region; where the environment names none, a setting, which may be empty.</summary>
    public static string Region => RegionVariables
        .Select(name => RegionOfLocale().Match(Environment.GetEnvironmentVariable(name) ?? "").Groups[1].Value)
        .FirstOrDefault(region => region.Length > 0, Settings.Get("location.fallbackCountry", ""));

    /// <summary>When the game first ran from this data folder, in Unix milliseconds; 0 while it runs from memory alone.</summary>
    public static long FirstInstallTime
    {
        get
        {
            if (DataFolder.Root is not { } root)
                return 0;

            // Some file systems report the last change as the creation; the game was at least installed by now.
            var created = new DateTimeOffset(Directory.GetCreationTimeUtc(root));
            return Math.Min(created.ToUnixTimeMilliseconds(), new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds());
        }
    }

    [GeneratedRegex("^[a-z]{2,3}[_-]([A-Z]{2})")]
    private static partial Regex RegionOfLocale();

    // A keyed hash, so that the id is useless to any other program and gives away nothing about the machine.
    private static string? DeriveFromMachine()
    {
        try
        {
            byte[] machineId = File.ReadAllBytes(MachineIdFile);
            byte[] purpose = Encoding.UTF8.GetBytes($"quabble/profile/{Environment.UserName}");
            return machineId.Length < IdLength ? null : Convert.ToHexStringLower(HMACSHA256.HashData(machineId, purpose))[..IdLength];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string OwnId()
    {
        if (SafeFile.Read(OwnIdFile, text => text.Length == IdLength ? text : null) is { } stored)
            return stored;

        string id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        SafeFile.Write(OwnIdFile, id);
        return id;
    }
}
