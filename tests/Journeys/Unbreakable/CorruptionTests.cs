/*
 * Tests whether the game still starts, plays and keeps the player's progress when its files are
 * damaged. The first test has LiveIn fill one device's data folder, copies those saves to a new
 * device for each seed, applies one of the Damages before launch, and compares the progress that
 * Play reads with the progress LiveIn returned. The second test feeds spoiled level files to the
 * parser and loader inside one running game. Seeds drive the Vandal and the Monkey, so a change in
 * the order of their draws changes what a seed does.
 */
using System.Text;
using Newtonsoft.Json.Linq;

namespace Quabble.Tests;

public sealed class CorruptionTests
{
    private const int SpoiledBoards = 400;

    /// <summary>
    /// The seed picks the entry by remainder, and the number of trials grows by three with each
    /// entry added. Fifteen consecutive seeds pair each of the five damages with each of the three
    /// clock offsets; a count divisible by three would tie each damage to a single offset.
    /// </summary>
    private static readonly Action<TestDevice, Vandal>[] Damages = [GarbleFiles, SpoilSaves, SpoilSettings, SpoilRemoteValues, SpoilRemoteTables];

    // The tables that the server may send in place of the shipped ones, each in its remote form: a member of a shipped file, and
    // whether the remote value holds it as its "array".
    private static readonly (string Key, string File, string? Member, bool IsArray)[] RemoteTables =
    [
        ("AIRSHIP_RACE_PRIZES_BY_LEVEL", "Data/AirshipRace_Rewards.json", "prizesByLevels", true),
        ("CROWN_TOURNAMENT_RANK_REWARDS", "Data/CrownTournament_RankRewards.json", "rankRewards", false),
        ("WIN_TOURNAMENT_REWARDS", "Data/WinTournament_Config.json", "rewards", false),
        ("SCREW_UP_MILESTONES", "ScrewUp/ScrewUpMileStones.json", "milestones", true),
        ("WEEKLY_EVENT_MILESTONES", "WeeklyEvent_Milestones.json", "milestones", true),
        ("SCREW_PASS_CONFIG", "BattlePass/BattlePassConfig.json", null, false),
    ];

    // Days on which the player leaves records of every event behind: the dated screw collector and the cycle's events in January,
    // bingo, and the Valentine quests in February.
    private static readonly string[] LivedDays = ["2027-01-05T12:00Z", "2027-01-24T15:00Z", "2027-02-12T10:00Z"];

    // What those days leave in the key-value store, by the start of its keys: every event's values and the offers' timers.
    private static readonly string[] LivedKeys =
    [
        "GameEvent_AirshipRace", "GameEvent_CrownTournament", "GameEvent_WinTournament", "GameEvent_ScrewUp", "GameEvent_WeeklyEvent",
        "GameEvent_ScrewCollector", "GameEvent_Bingo_Event", "GameEvent_Valentine_Event", "SPackLastDay", "SalePack_LastDayCheck",
    ];

    [Fact]
    public void TheGameStartsPlaysAndKeepsTheRestWhateverIsDamaged()
    {
        using var original = new TestDevice();
        string progress = LiveIn(original);
        var keys = Json.ReadObject(File.ReadAllText(original.PathOf("prefs.json")))!.Properties().Select(key => key.Name).ToList();
        // These two checks guard the trials themselves: if the lived days stopped leaving such
        // records, the damages would have nothing of those events to spoil and the trials would
        // prove less.
        Assert.All(LivedKeys, start => Assert.Contains(keys, key => key.StartsWith(start)));
        Assert.Contains("BattlePass", SaveRecorder.Saves(original.DataFolder).Select(Path.GetFileName));
        Trials.ForSeeds(3 * Damages.Length, seed =>
        {
            // The clock starts 0, 20 or 40 hours after the last lived day. Seed 7, for instance,
            // gets 20 hours and, by 7 % 5 = 2, SpoilSettings.
            using var device = new TestDevice { Seed = seed, Clock = original.Clock.AddHours(seed % 3 * 20) };
            SaveRecorder.CopySaves(original.DataFolder, device.DataFolder);
            Damages[seed % Damages.Length](device, new Vandal(seed));
            Assert.Equal(progress, Play(device, seed));
        });
    }

    [GameFact]
    public void ADamagedLevelFileIsRefusedInWordsOrElseCanBePlayed()
    {
        Stage.InLevel(30);
        var vandal = new Vandal(1);
        var files = Resources.List("Levels", ".txt");
        int refused = 0;
        // The index wraps round the list of files, so a level may come up again, with different
        // damage because the same vandal keeps drawing.
        for (int i = 0; i < SpoiledBoards; i++)
        {
            string file = Resources.Text(files[i % files.Count] + ".txt")!;
            // One file in eight, on average, has its encrypted text garbled. The rest are
            // decrypted, spoiled as JSON and encrypted again, so that the damage gets past
            // decryption and reaches the level parser.
            file = vandal.OneIn(8)
                ? Encoding.UTF8.GetString(vandal.Garble(Encoding.UTF8.GetBytes(file)))
                : AESEncryptionHelper.AESEncryption(vandal.Spoil(JToken.Parse(AESEncryptionHelper.AESDecryption(file))).ToString());
            try
            {
                // Only InvalidDataException counts as a refusal; another exception from
                // decrypting, parsing or trying out the board fails the test.
                TryOut(LevelData.Parse(AESEncryptionHelper.AESDecryption(file)));
            }
            catch (InvalidDataException)
            {
                refused++;
            }
        }

        // With 400 boards the count must lie between 1 and 399, so the test fails if every board
        // is refused, or none is, since one of the two outcomes would then go untested.
        Assert.InRange(refused, 1, SpoiledBoards - 1);
    }

    /// <summary>
    /// A board that leaves no current level after loading ends the attempt quietly and is not
    /// counted as refused. Otherwise the level is activated and drawn once; the picture is thrown
    /// away, as only the errors raised on the way matter.
    /// </summary>
    private static void TryOut(LevelData board)
    {
        App.StartRoutine(LevelLoader.Instance.corouLoadLevel(board));
        Driver.Wait(0.2f);
        if (LevelLoader.Instance.currentPlayingLevel is not { } level)
            return;

        level.Node.SetActive(true);
        Driver.Wait(0.3f);
        Driver.Capture(scale: 0.05f).Dispose();
        Driver.FailOnUnhandledErrors();
    }

    /// <summary>Fills a data folder with all that a player leaves behind, and returns the part that no trial damages.</summary>
    private static string LiveIn(TestDevice device)
    {
        string progress = "";
        device.Clock = DateTimeOffset.Parse(LivedDays[0]);
        device.Launch(() =>
        {
            Stage.AtHome(level: 30, coins: 50_000);
            VipManager.PurchaseVip7Day();
            new Monkey(seed: 1).Play(taps: 600);
            WayToPlay.GoHome();
            Driver.Wait(5);
        });

        // The later days use seeds 2 and 3, following seed 1 of the first day, so each day's taps
        // differ but repeat from run to run.
        foreach (var (day, seed) in LivedDays.Skip(1).Select((day, later) => (day, later + 2)))
        {
            device.Clock = DateTimeOffset.Parse(day);
            device.Launch(() =>
            {
                Driver.Boot();
                new Monkey(seed).Play(taps: 300);
                WayToPlay.GoHome();
                Driver.Wait(5);
                // Each later day overwrites this, so the value returned belongs to the last day,
                // which is the state that the trials copy.
                progress = Progress();
            });
        }

        return progress;
    }

    private static string Play(TestDevice device, int seed)
    {
        string progress = "";
        device.Launch(() =>
        {
            // Progress is read before Boot, so it shows what the damaged folder yields before the
            // game has run or the monkey has spent anything.
            progress = Progress();
            Driver.Boot();
            Assert.Empty(Initialization.Failures);
            // After booting, the level must still be the one read before. The comma closes the
            // number, so that level 3 does not pass as the start of level 30.
            Assert.StartsWith($"level {PersistentData.GetCurrentLevel()},", progress);
            new Monkey(seed).Play(taps: 150);
            WayToPlay.Follow();
            Assert.All(Wallet.Read(), holding => Assert.True(holding.Value >= 0, $"{holding.Key} is {holding.Value}"));
        });
        return progress;
    }

    /// <summary>
    /// Two progress texts are compared as strings, so the level and every holding in the wallet
    /// must match, in the same order.
    /// </summary>
    private static string Progress() => $"level {PersistentData.GetCurrentLevel()}, {string.Join(", ", Wallet.Read())}";

    private static void GarbleFiles(TestDevice device, Vandal vandal)
    {
        // This copy is made before the garbling, and the filter below passes over it, so an intact
        // version of prefs.json remains in the folder. File.Copy throws if its target exists, so
        // the copied saves must not already contain any of the three files created here.
        File.Copy(device.PathOf("prefs.json"), device.PathOf("prefs.json.bak"));
        File.WriteAllText(device.PathOf("save.commit"), """{"prefs.json":true,"store/unconfirmed.json":true}""");
        File.Copy(Shipped("settings.json"), device.PathOf("settings.json"));
        File.Copy(Shipped("remote-config.json"), device.PathOf("remote-config.json"));
        string[] files = Directory.GetFiles(device.DataFolder, "*", SearchOption.AllDirectories);
        // Sorting fixes the order in which files draw on the vandal, which the directory listing
        // does not guarantee, so a seed repeats its damage.
        foreach (string file in files.Order().Where(file => !file.EndsWith(".bak")))
            File.WriteAllBytes(file, vandal.Garble(File.ReadAllBytes(file)));
    }

    private static void SpoilSaves(TestDevice device, Vandal vandal)
    {
        foreach (string file in SaveRecorder.Saves(device.DataFolder).Where(file => file != device.PathOf("prefs.json")))
        {
            // Saves that read as JSON are spoiled value by value and stay well-formed; the others
            // have their bytes garbled.
            if (Json.TryRead(File.ReadAllText(file), out JToken? content, out _))
                File.WriteAllText(file, vandal.Spoil(content).ToString());
            else
                File.WriteAllBytes(file, vandal.Garble(File.ReadAllBytes(file)));
        }

        // prefs.json is handled apart from the other saves so that the level and the amounts can
        // be spared, as the trial expects progress to come through unchanged.
        SpoilEntries(
            device.PathOf("prefs.json"), device.PathOf("prefs.json"), vandal, key => key == "CurrentLevel" || key.Contains("Amount"));
    }

    // A wrong key of the right type makes every level unreadable, and then there is nothing to play.
    private static void SpoilSettings(TestDevice device, Vandal vandal) =>
        SpoilEntries(Shipped("settings.json"), device.PathOf("settings.json"), vandal, key => key.StartsWith("levels."));

    private static void SpoilRemoteValues(TestDevice device, Vandal vandal)
    {
        string path = device.PathOf("remote-config.json");
        SpoilEntries(Shipped("remote-config.json"), path, vandal, isSpared: _ => false);

        var values = Json.ReadObject(File.ReadAllText(path))!;
        // About half of these names get junk values. TryAdd leaves a key that the shipped file
        // already has as SpoilEntries wrote it.
        string[] unshipped = [.. Enum.GetNames<RemoteConfigControl.RemoteConfig>(), "BOOSTER_PRICE_CONFIG", "LeaderboardRemoteConfigData"];
        foreach (string key in unshipped.Where(_ => vandal.OneIn(2)))
            values.TryAdd(key, vandal.AnyJunk());
        File.WriteAllText(path, values.ToString());
    }

    // The tables are used only in the live economy, which the shipped file leaves off.
    private static void SpoilRemoteTables(TestDevice device, Vandal vandal)
    {
        device.SetRemote("TEST_BALANCE", false);
        device.SetRemote("TEST_IAP_REWARD", false);
        // Each pass reads the file back through SetEntry and writes it whole, so the tables pile
        // up beside the two switches set above. About one table in four goes in undamaged.
        foreach (var (key, file, member, isArray) in RemoteTables)
        {
            var shipped = Json.ReadObject(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", file)))!;
            var table = member is null ? shipped : shipped[member]!;
            var value = isArray ? new JObject { ["array"] = table } : table;
            File.WriteAllText(device.PathOf("remote-config.json"), SetEntry(device, key, vandal.OneIn(4) ? value : vandal.Spoil(value)));
        }
    }

    private static string SetEntry(TestDevice device, string key, JToken value)
    {
        var entries = Json.ReadObject(File.ReadAllText(device.PathOf("remote-config.json")))!;
        entries[key] = value;
        return entries.ToString();
    }

    /// <summary>
    /// The source is read completely before the target is written, so both may be the same path, as
    /// they are for prefs.json. Spared entries are tested first and take no draw from the vandal;
    /// each of the others is spoiled with a chance of one in two.
    /// </summary>
    private static void SpoilEntries(string from, string to, Vandal vandal, Predicate<string> isSpared)
    {
        var entries = Json.ReadObject(File.ReadAllText(from))!;
        foreach (var entry in entries.Properties().Where(entry => !isSpared(entry.Name) && vandal.OneIn(2)))
            entry.Value = vandal.Spoil(entry.Value);
        File.WriteAllText(to, entries.ToString());
    }

    private static string Shipped(string file) => Path.Combine(AppContext.BaseDirectory, "assets", file);
}
