/*
 * Pins down how values are stored as text and read back, what an unreadable entry yields, and when
 * a record writes itself to its file. The first two tests go through Prefs, the last through a
 * small record whose property saves on each change.
 */
namespace Quabble.Tests;

public sealed class PersistenceTests
{
    [GameFact]
    public void ValuesKeepTheirStoredForms()
    {
        Check(150, "150");
        Check(true, "true");
        Check(0f, "0.0");
        Check(4.99f, "4.99");
        Check(float.NaN, "\"NaN\"");
        Check("2025-06-11T12:00:00Z", "\"2025-06-11T12:00:00Z\"");
        Check(eBoosterType.Lightning, "10");
        Check(GameHelper.Epoch, "\"1970-01-01T00:00:00\"");
        Check(new DateTime(2025, 6, 11, 1, 2, 3, 500, DateTimeKind.Utc), "\"2025-06-11T01:02:03.5Z\"");
        Check(new List<int> { 1, 2 }, "[1,2]");
        Check(new DateTimeSerialize(new DateTime(2024, 2, 29, 13, 5, 9)), """{"value":"2024-02-29 13:05:09"}""");

        // Writes through one instance and reads through a second whose default is the type's own,
        // so a value that was not stored would show.
        static void Check<T>(T value, string text)
        {
            new PlayerPrefsValue<T>("key", value).Value = value;
            Assert.Equal(text, Prefs.GetString("key"));
            Assert.Equal(value, new PlayerPrefsValue<T?>("key", default).Value);
        }
    }

    [GameFact]
    public void AnUnreadableEntryGivesTheDefaultWithOneLogLineAndStaysStored()
    {
        // One entry is valid JSON of the wrong type, the other is broken JSON; both must lead to
        // the default.
        Prefs.SetString("Single", "\"many\"");
        Prefs.SetString("Family_Hammer", "{");
        var single = new PlayerPrefsValue<int>("Single", 4);
        var family = new PlayerPrefsValueAdditionSuffixes<int>("Family", 5);

        // Each entry is read twice but may warn only once, hence two warnings for four reads.
        Assert.Equal([4, 4, 5, 5], [single.Value, single.Value, family.GetValue("Hammer"), family.GetValue("Hammer")]);
        Assert.Equal(2, Logged.Warnings.Count);
        Assert.Equal("\"many\"", Prefs.GetString("Single"));
    }

    [GameFact]
    public void ARecordSavesOnChangeButNeverWhileACopyOfItIsRead()
    {
        new Season().Points = 3;
        // Reading the copy runs the same setter with 99, and its save must be held back, or the
        // file would lose the 3.
        Assert.Equal(99, Json.Read<Season>("""{"Points":99}""")?.Points);
        SafeFile.Flush();
        Assert.Equal("""{"Points":3}""", File.ReadAllText(DataFolder.PathOf("Data/SaveLoadManager/Season")!));

        // Opens the same folder again, so that the new record gets its points from what was saved.
        DataFolder.Open(DataFolder.Root!);
        var loaded = new Season();
        loaded.Load();
        Assert.Equal(3, loaded.Points);
    }

    private sealed class Season : BasePersistentData<Season>
    {
        public int Points
        {
            get;
            set
            {
                field = value;
                TriggerSave();
            }
        }

        public override string GetFileName() => "Season";

        protected override void ApplyNewData(Season data) => Points = data.Points;
    }
}
