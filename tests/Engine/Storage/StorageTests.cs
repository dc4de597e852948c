/*
 * Checks that saved data survives cut-off writes, damaged files and unusable folders. Prefs and
 * SafeFile hold changes that Flush writes out together, and opening the data folder again stands
 * for a restart: it drops what was only in memory and reads the disk, recovering if needed.
 * Several tests pass in a disk that fails after a set number of operations and try each possible
 * point of failure. Save is their common step: one preference, optionally one record, then a
 * flush.
 */
namespace Quabble.Tests;

public sealed class StorageTests
{
    private const string Record = "Data/record";

    /// <summary>
    /// Read before a test opens any other folder, since Root follows the folder last opened.
    /// </summary>
    private readonly string root = DataFolder.Root!;

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASaveCutOffAtAnyOperationRestartsWhollyOldOrWhollyNew(bool withRecord)
    {
        var outcomes = new HashSet<string>();
        // Allows one more operation on each pass and stops at the first save that succeeds, so
        // every point of failure is met without knowing how many there are.
        for (int allowed = 0; ; allowed++)
        {
            var disk = new FaultyFileSystem();
            DataFolder.Open(Path.Combine(root, $"cut-{allowed}"), disk);
            Save("old", withRecord);
            disk.OperationsLeft = allowed;
            bool isSaved = Save("new", withRecord);
            // Opened without the faulty disk, so the recovery itself can finish.
            DataFolder.Open(DataFolder.Root!);

            string state = Prefs.GetString("state");
            // The record and the preference were saved together, so they must be both old or both
            // new, never mixed.
            Assert.Equal(withRecord ? state : null, SafeFile.Read(Record, text => text));
            outcomes.Add(state);
            if (isSaved)
            {
                Assert.Equal("new", state);
                break;
            }
        }

        // Both results must have turned up, or the cuts would have missed one side of the moment
        // the save takes effect.
        Assert.Equal(["new", "old"], outcomes.Order());
        Assert.Empty(Logged.Warnings);
    }

    [GameTheory]
    [InlineData("nothing", "")]
    [InlineData("another change", "7")]
    [InlineData("a pause", "7")]
    public void AChangeThatCanWaitIsSavedOnlyAlongWith(string occasion, string saved)
    {
        Prefs.SetString("seconds", "7", canWait: true);
        if (occasion == "another change")
            Prefs.SetInt("coins", 1);
        if (occasion == "a pause")
            Runtime.SetPaused(true);
        Driver.Step();
        // Whatever was not yet written is lost here, so only saved values can be read back.
        DataFolder.Open(root);

        Assert.Equal(saved, Prefs.GetString("seconds"));
    }

    [GameFact]
    public void ARemovalStaysWithItsSaveEvenWhenTheRecoveryIsCutOffToo()
    {
        const int MoreThanASaveNeeds = 9;
        var outcomes = new HashSet<(string, string?)>();
        // One counter covers both cuts: the quotient by 9 is where the save breaks off, the
        // remainder where the recovery does. For 31 that is 3 operations and then 4.
        for (int cuts = 0; cuts < MoreThanASaveNeeds * MoreThanASaveNeeds; cuts++)
        {
            var (folder, disk) = (Path.Combine(root, $"cut-{cuts}"), new FaultyFileSystem());
            DataFolder.Open(folder, disk);
            // An earlier save leaves a previous version behind, which must not come back as the
            // outcome.
            Save("older", withRecord: true);
            Save("old", withRecord: true);
            disk.OperationsLeft = cuts / MoreThanASaveNeeds;
            SafeFile.Delete(Record);
            Save("new", withRecord: false);

            var nextDisk = new FaultyFileSystem { OperationsLeft = cuts % MoreThanASaveNeeds };
            // An interrupted recovery may refuse to open the folder, but only with its own kind of
            // exception.
            Assert.True(Xunit.Record.Exception(() => DataFolder.Open(folder, nextDisk)) is null or DataFolderException);
            DataFolder.Open(folder);
            outcomes.Add((Prefs.GetString("state"), SafeFile.Read(Record, text => text)));
        }

        // The removal counts only together with the new state; with the old state the record is
        // still there.
        Assert.Equal([("new", null), ("old", "old")], outcomes.Order());
    }

    [GameFact]
    public void AFailedSaveIsLoggedOnceAndGoesOutWithTheNextOne()
    {
        var disk = new FaultyFileSystem { OperationsLeft = 0 };
        DataFolder.Open(root, disk);
        Assert.False(Save("kept", withRecord: true));
        // The second failure returns false again but adds no second error to the log.
        Assert.False(SafeFile.Flush());
        Assert.Single(Logged.Errors);

        disk.OperationsLeft = int.MaxValue;
        Prefs.SetInt("later", 1);
        Assert.True(SafeFile.Flush());
        DataFolder.Open(root);
        // The changes from the failed save stayed in memory and went out with the later one.
        Assert.Equal(("kept", "kept", 1), (Prefs.GetString("state"), SafeFile.Read(Record, text => text), Prefs.GetInt("later")));
    }

    [GameFact]
    public void AFinishedFrameIsSavedUnaskedAndEveryKindOfEntryComesBack()
    {
        // Looks like a date on purpose: a JSON reader that turns such text into dates would not
        // give the same string back.
        Prefs.SetString("date", "2025-06-11T12:00:00+07:00");
        Prefs.SetInt("int", -7);
        Prefs.SetFloat("float", 4.99f);
        Prefs.SetFloat("nan", float.NaN);
        Driver.Step();
        // Set after the last finished frame, so it is gone after reopening.
        Prefs.SetInt("unfinished", 1);
        DataFolder.Open(root);

        Assert.Equal("2025-06-11T12:00:00+07:00", Prefs.GetString("date"));
        // Comparing tuples uses Equals, under which NaN equals NaN; == would fail here.
        Assert.Equal((-7, 4.99f, float.NaN), (Prefs.GetInt("int"), Prefs.GetFloat("float"), Prefs.GetFloat("nan")));
        Assert.Equal(5, Prefs.GetInt("date", 5));
        Assert.False(Prefs.HasKey("unfinished"));
    }

    [GameFact]
    public void ADamagedFileFallsBackToItsPreviousVersionAndIsSetAside()
    {
        string path = Path.Combine(root, "prefs.json");
        string[] damage = ["", "{\"state\": \"ne", "[1]", "null", "\0\0\0"];
        foreach (string text in damage)
        {
            // Two saves, so that the version before the damaged one exists to fall back to.
            Save("previous", withRecord: false);
            Save("latest", withRecord: false);
            File.WriteAllText(path, text);
            DataFolder.Open(root);
            Assert.Equal("previous", Prefs.GetString("state"));
        }

        // Each round must set its damaged file aside under a new name, keeping the content, so all
        // five are found.
        Assert.Equal(damage.Order(), Directory.GetFiles(root, "prefs.json.damaged*").Select(File.ReadAllText).Order());
    }

    [Fact]
    public void NoPartOfAnObjectPassesForTheWhole()
    {
        const string Whole = """{ "text": "a", "number": 12, "list": [1, { "a": null }], "last": "z" }""";
        // Cuts the text at every length from one character to all but the last; each piece must
        // throw.
        Assert.All(Enumerable.Range(1, Whole.Length - 1), length => Assert.ThrowsAny<Exception>(() => Json.ReadObject(Whole[..length])));
    }

    [GameFact]
    public void AnEntryOfTheWrongShapeLosesOnlyItself()
    {
        // An array is no preference, and 99999999999 does not fit an int. Both are dropped without
        // costing the valid entry.
        File.WriteAllText(Path.Combine(root, "prefs.json"), """{ "bad": [1], "huge": 99999999999, "good": 3 }""");
        DataFolder.Open(root);
        Assert.Equal((false, false, 3), (Prefs.HasKey("bad"), Prefs.HasKey("huge"), Prefs.GetInt("good")));
    }

    [GameFact]
    public void NoNameLeavesTheDataFolder()
    {
        // Relative climbs, an absolute path and an empty name are each refused at the write,
        // before any flush.
        foreach (string name in new[] { "../outside", "Data/../../outside", "/tmp/outside", "" })
            Assert.Throws<InvalidDataException>(() => SafeFile.Write(name, "text"));
    }

    [GameFact]
    public void AFolderInUseOrUnwritableIsRefusedInPlainWords()
    {
        // Our own hold on the lock file has to go first, or the test could not take it as the
        // other copy.
        DataFolder.Close();
        using var otherCopy = File.Open(Path.Combine(root, "lock"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        Assert.StartsWith("Another copy", Assert.Throws<DataFolderException>(() => DataFolder.Open(root)).Message);
        // A folder below the lock file cannot be created, because its parent is a file.
        Assert.Contains("cannot be written", Assert.Throws<DataFolderException>(() => DataFolder.Open(otherCopy.Name + "/below")).Message);
    }

    [GameFact]
    public void AJournalKeepsItsLatestLinesWithinItsBound()
    {
        var journal = new Journal("journals/test.txt", maxBytes: 50);
        for (int line = 1000; line < 1095; line++)
            journal.Append($"{line}");
        // Of the 95 lines appended, only the last fifteen, 1080 to 1094, are left, still in order.
        Assert.Equal(Enumerable.Range(1080, 15).Select(line => $"{line}"), journal.ReadLines());
    }

    [GameFact]
    public void LocalSettingsOverrideKeyByKeyAndAMistypedOneGivesWayToTheShipped()
    {
        File.WriteAllText(Path.Combine(root, "settings.json"), """{ "cloud.fail": true, "location.fallbackCountry": [1] }""");
        DataFolder.Open(root);
        Assert.True(Settings.Get("cloud.fail", false));
        // Absent from the local file, and false against a default of true, so the value comes from
        // the shipped settings.
        Assert.False(Settings.Get("clock.fail", true));
        // An array is no string, so the shipped value stands and one warning is logged.
        Assert.Equal("US", Settings.Get("location.fallbackCountry", ""));
        Assert.Equal(9, Settings.Get("absent", 9));
        Assert.Single(Logged.Warnings);
    }

    /// <summary>Counters are written without the serializer, and must read back as the serializer wrote them before.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-17)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData(long.MinValue)]
    [InlineData(true)]
    [InlineData(false)]
    public void PlainValuesAreWrittenAsTheSerializerWritesThem(object value)
    {
        Assert.Equal(Newtonsoft.Json.JsonConvert.SerializeObject(value), Json.Write(value));
        Assert.Equal(value, Newtonsoft.Json.JsonConvert.DeserializeObject(Json.Write(value), value.GetType()));
    }

    private static bool Save(string state, bool withRecord)
    {
        Prefs.SetString("state", state);
        if (withRecord)
            SafeFile.Write(Record, state);
        // Returns whether the changes reached the disk; after a failure they are still pending.
        return SafeFile.Flush();
    }
}
