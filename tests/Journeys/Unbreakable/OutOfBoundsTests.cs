/*
 * Damages what the game reads at launch (remote config, preferences, save files) and checks that
 * it reports the damage, puts a usable value in its place and goes on playing. The named entries
 * of a table hand over a way to do the damage, the log text to expect and a check, and one theory
 * runs them all in a single launch each. The theories on stored event values and offer clocks take
 * three launches on the same device: one to get the runs going, one that must warn about the
 * damaged key, and one that must be silent because the repair was saved. The rest cover a server's
 * copy of the player's data and a tournament score at its ceiling. Small helpers at the end put
 * the device into a state or read the values that screens would read.
 */
using System.Runtime.InteropServices;

namespace Quabble.Tests;

/// <summary>
/// Numbers that parse but make no sense, as a hostile player or a broken server would send them. Each costs one line and takes the
/// built-in value; everything else is kept, and the game still plays.
/// </summary>
public sealed class OutOfBoundsTests
{
    /// <summary>
    /// Checks that measure a price or a payout start from this balance, so that the difference
    /// shows what was charged or paid.
    /// </summary>
    private const int StartCoins = 3000;
    /// <summary>
    /// The helpers that damage save files store this level first, and KeepsTheLevel compares
    /// against it after the launch, so both sides must use the same constant.
    /// </summary>
    private const int Level = 14;

    /// <summary>
    /// The key is the trial's name in the test list. Names must differ: the indexer form of the
    /// initializer lets a second entry with the same name replace the first without an error, and
    /// that trial would no longer run.
    /// </summary>
    private static readonly Dictionary<string, Trial> Trials = new()
    {
        ["a booster price below zero"] = new(
            device => device.SetRemote("BOOSTER_PRICE_CONFIG", new { hammerPrice = -1_000_000, lightningPrice = 500 }),
            "hammerPrice of -1000000",
            () =>
            {
                Stage.InLevel(12, StartCoins);
                Driver.Tap("BoosterHammer");
                Driver.Tap("BuyForCoins");
                Driver.Wait(0.5f);
                // The hammer costs its built-in 1000, so 3000 coins become 2000; charging the sent
                // price would have added a million. The lightning price of 500 comes from the same
                // config and must survive, which shows that one bad field does not discard its
                // neighbours.
                Assert.Equal((StartCoins - 1000, 500), (PersistentData.GetCoin(), BoosterManager.GetBoosterPrize(eBoosterType.Lightning).prize));
            }),
        ["a coin income below zero"] = new(device => SetCoinIncome(device, -1000), "minCoin of -1000", WinPaysAFewCoins),
        ["a coin income that would wrap the balance"] = new(
            device => SetCoinIncome(device, 2_000_000_000), "minCoin of 2000000000", WinPaysAFewCoins),
        ["an owed reward below zero"] = new(
            device => device.SetPref("OwedRewards", Json.Write(new[] { new QGameReward(eGameReward.Coin, -1_000_000), new(eBoosterType.Hammer, 2) })),
            "An owed Coin of -1000000",
            () =>
            {
                Stage.AtHome(12, StartCoins);
                // The debt of a million coins is dropped and leaves the 3000 alone, while the two
                // hammers listed after it are still handed over.
                Assert.Equal((StartCoins, 2), (PersistentData.GetCoin(), PersistentData.GetBoosterAmount(eBoosterType.Hammer)));
            }),
        ["a stored balance below zero"] = new(
            device => device.SetPref("CoinAmount", "-5000"),
            "CoinAmount of -5000",
            () =>
            {
                // Unlike the trials that pass StartCoins, this one names no balance, so that what
                // is read next is what became of the stored -5000.
                Stage.AtHome(12);
                Assert.Equal(0, PersistentData.GetCoin());
                // The balance may be mended in one place and drawn from another, so the texts on
                // screen are searched for a minus sign as well.
                Assert.DoesNotContain(Sight.Texts(), text => text.StartsWith('-'));
            }),
        ["a tournament prize of no known kind"] = new(
            device =>
            {
                device.SetRemote("TEST_BALANCE", false);
                device.SetRemote("CROWN_TOURNAMENT_RANK_REWARDS", new { Top1Prize = new[] { new { prizeType = 7777, amount = 5 } } });
            },
            "A tournament prize's 7777 of no known kind is left out",
            () =>
            {
                Driver.Boot();
                Driver.Wait(2);
                // The entry keeps its place in the list with its kind turned into None; the
                // comparison fails both if the list is empty and if 7777 comes through.
                Assert.Equal([eGameReward.None], RemoteConfigControl.crownTournamentReward.Top1Prize!.Select(prize => prize.prizeType));
            }),
        ["an event's run that starts at the end of time"] = new(
            device => AtCycleWeekStart(device, "GameEvent_WeeklyEvent_StartEventDate", DateTime.MaxValue),
            "GameEvent_WeeklyEvent_StartEventDate of 12/31/9999",
            PlaysWithTheEvents),
        ["an event's window past the cycle"] = new(
            device =>
            {
                // An end of int.MaxValue leaves no room for sums: adding 1 in unchecked arithmetic
                // gives int.MinValue, an end long before the start.
                AtCycleWeekStart(device, "GameEvent_ScrewUp_CurrentConfig", new EventScheduleConfig(0, int.MaxValue, 1));
                // The helper sets the clock to 28 December, so this run began seven days earlier
                // and is stored as open. The launch therefore meets the bad window in a run
                // already under way.
                device.SetPref("GameEvent_ScrewUp_StartEventDate", Json.Write(new DateTime(2026, 12, 21)));
                device.SetPref("GameEvent_ScrewUp_CurrentState", Json.Write(eGameEventState.Open));
            },
            $"GameEvent_ScrewUp_CurrentConfig of days 0 to {int.MaxValue}",
            PlaysWithTheEvents),
        ["a calendar window off the cycle"] = new(
            device =>
            {
                // The helper stores level 17 by itself, and the key and value passed here only
                // write the same number again. The call is made for the clock and the level.
                AtCycleWeekStart(device, "CurrentLevel", 17);
                // The bad window comes first and a sound one second. PlaysWithTheEvents demands an
                // active climb, so refusing the first window must not throw away the rest of the
                // schedule.
                device.SetRemote("SCREW_UP_CALENDAR", new
                {
                    enableEvent = true,
                    schedule = new[] { new { startDate = int.MinValue, endDate = 3, dayExtension = 1 }, new { startDate = 0, endDate = 12, dayExtension = 1 } },
                });
            },
            $"A calendar's window of days {int.MinValue} to 3 + 1 lies off the cycle",
            PlaysWithTheEvents),
        ["a calendar window that ends before it starts"] = new(
            device =>
            {
                AtCycleWeekStart(device, "CurrentLevel", 17);
                // Even with its extension the first window ends on day 3 + 1 = 4, before its start
                // on day 9. The second window is sound and has to carry the event.
                device.SetRemote("SCREW_UP_CALENDAR", new
                {
                    enableEvent = true,
                    schedule = new[] { new { startDate = 9, endDate = 3, dayExtension = 1 }, new { startDate = 0, endDate = 12, dayExtension = 1 } },
                });
            },
            "A calendar's window of days 9 to 3 + 1 ends before it starts",
            PlaysWithTheEvents),
        ["a dated calendar window that ends before it starts"] = new(
            device => device.SetRemote("VALENTINE_CALENDAR", new { enableEvent = true, startDate = 1_800_000_000, endDate = 1_700_000_000 }),
            "A dated calendar's window of",
            () =>
            {
                Driver.Boot();
                // The config asks for the event to be on, yet it reads as off: a window that runs
                // backwards switches the event off instead of being turned round.
                Assert.False(RemoteConfigControl.ValentineEventCalendar.enableEvent);
            }),
        ["an airship prize table longer than the race"] = new(
            device => device.SetRemote(
                "AIRSHIP_RACE_PRIZES_BY_LEVEL",
                new { array = Enumerable.Range(0, 9).Select(_ => new { rewards = new[] { new { prizeType = 1, amount = 50 } } }) }),
            "AIRSHIP_RACE_PRIZES_BY_LEVEL of 9 entries",
            () =>
            {
                Driver.Boot();
                // Nine rows are sent, and the table must end up with exactly MAX_LEVEL of them,
                // neither more nor fewer, so that rows and levels of the race match.
                Assert.Equal(AirshipRaceManager.MAX_LEVEL, RemoteConfigControl.airshipRacePrizes.array.Length);
            }),
        ["a weekly milestone that asks for more bars than a week can hold"] = new(
            device => device.SetRemote("WEEKLY_EVENT_MILESTONES", new
            {
                array = new[] { new { index = 0, barRequire = int.MaxValue, coinScriptReward = new { prizeType = 1, amount = 50 } } },
            }),
            "ask for 1 to 100000 bars",
            () =>
            {
                Stage.AtHome(20);
                // Both ends count: a milestone of 0 bars would be as wrong here as one of
                // int.MaxValue.
                Assert.InRange(GameEventManager.WeeklyEvent.GetCurrentMileStone()!.barRequire, 1, WeeklyEvent_MileStonesConfig.MaxBars);
            }),
        ["a climb whose checkpoints run past the end of the numbers"] = new(
            device => device.SetRemote("SCREW_UP_MILESTONES", new
            {
                array = new[] { new { step = 0, level = 0, rewards = Array.Empty<object>() }, new { step = 1, level = int.MaxValue, rewards = Array.Empty<object>() } },
            }),
            "may hold 100 checkpoints up to level 10000",
            () =>
            {
                Stage.AtHome(20);
                Assert.All(GameEventManager.ScrewUpEvent.mileStoneConfigs, checkpoint => Assert.InRange(checkpoint.level, 0, ScrewUp_MilestonesConfig.MaxLevel));
            }),
        ["a pass grand prize of more than anything gives"] = new(
            device =>
            {
                device.SetRemote("TEST_IAP_REWARD", false);
                device.SetRemote("SCREW_PASS_CONFIG", new { grandPrizes = new[] { new { prizeType = 1, amount = int.MaxValue } } });
            },
            $"A pass grand prize's Coin of {int.MaxValue}",
            () =>
            {
                Stage.AtHome(20);
                Assert.All(BattlePassManager.GrandPrizes, prize => Assert.InRange(prize.amount, 0, Outside.MaxAmount));
            }),
        ["a pass look whose window ends before it starts"] = new(
            device => device.SetRemote("CALENDAR_SCREW_PASS_EVENT", new { startDate = 1_800_000_000, endDate = 1_700_000_000, idEvent = 1 }),
            "The pass's seasonal window of",
            () =>
            {
                Driver.Boot();
                // The id sent is 1, so reading 0 shows that the look was dropped together with its
                // backward window.
                Assert.Equal(0, RemoteConfigControl.ScrewPassEventCalendar.idEvent);
            }),
        ["skill quartiles that do not rise"] = new(
            device => device.SetRemote("LEVEL_DIVERSITY", new { q1_bur = 3, q3_bur = 3 }),
            "LEVEL_DIVERSITY of",
            () =>
            {
                Driver.Boot();
                // With both quartiles at 3 the spread between them is 0. Dividing a float by zero
                // does not throw but gives infinity or NaN, so the score is checked for being
                // finite and not just for being returned.
                Assert.True(float.IsFinite(RemoteConfigControl.LevelDiversityUser.Score(1, 2)));
            }),
        ["a leaderboard led by a score at the end of the numbers"] = new(
            device => device.SetRemote("LeaderboardRemoteConfigData", new { ScoreBase = int.MaxValue, Ranks = new[] { "Vietnam" } }),
            $"LeaderboardRemoteConfigData ScoreBase of {int.MaxValue}",
            () =>
            {
                Driver.Boot();
                Driver.Until(() => LeaderboardManager.IsLeaderboardLoaded, "the leaderboard");
                // The upper bound is one below int.MaxValue, so a row's score can still be raised
                // by 1 without wrapping.
                Assert.All(LeaderboardManager.LeaderboardData.countryData, row => Assert.InRange(row.score, 1, int.MaxValue - 1));
            }),
        ["a pass button that counts up from far below nothing"] = new(
            device =>
            {
                device.SetPref("CurrentLevel", "20");
                // The device has not been launched yet, and File.WriteAllText does not create
                // missing folders, so the folder has to be made first.
                Directory.CreateDirectory(device.PathOf("Data/SaveLoadManager"));
                File.WriteAllText(
                    device.PathOf("Data/SaveLoadManager/BattlePass"), $$"""{"IsUnlock":true,"StartDate":1748736000,"Score":10,"TempScoreButton":{{int.MinValue}}}""");
            },
            $"The battle pass button's count of {int.MinValue}",
            () =>
            {
                Stage.AtHome(20);
                // The count on the button falls back to the score itself, 10, so there is nothing
                // left to count up, and the sound score is untouched.
                Assert.Equal((10, 10), (BattlePassManager.GetScore(), BattlePassManager.GetTempScoreButton()));
            }),
        ["a pass grand prize that ends before it begins"] = new(
            device =>
            {
                device.SetPref("CurrentLevel", "20");
                Directory.CreateDirectory(device.PathOf("Data/SaveLoadManager"));
                File.WriteAllText(
                    device.PathOf("Data/SaveLoadManager/BattlePass"),
                    """{"IsUnlock":true,"StartDate":1748736000,"Score":10,"FlagGrandPrize":true,"GrandPrizeUnderScore":4,"GrandPrizeTargetScore":-1000}""");
            },
            "The battle pass's grand prize target of -1000",
            () =>
            {
                Stage.AtHome(20);
                // Only the target is replaced. The score of 10 and the lower bound of 4 are kept,
                // and the target goes from -1000 to 14, which is 10 above the lower bound.
                Assert.Equal((10, 4, 14), (BattlePassManager.GetScore(), BattlePassManager.GetUnderScoreGrandPrize(), BattlePassManager.GetTargetScoreGrandPrize()));
            }),
        ["a booster stock below zero"] = new(
            device => device.SetPref("BoosterAmount_Hammer", "-5"),
            "BoosterAmountHammer of -5",
            () =>
            {
                Stage.AtHome(12);
                Assert.Equal(0, PersistentData.GetBoosterAmount(eBoosterType.Hammer));
                Assert.True(SafeFile.Flush());
                // The file is read directly because a getter that raises -5 to 0 on each read
                // would hide a store that still holds -5. The flush before it makes sure that the
                // repaired value has reached the disk.
                Assert.Contains("\"BoosterAmount_Hammer\": \"0\"", File.ReadAllText(DataFolder.PathOf("prefs.json")!));
            }),
        ["the last level won twice"] = new(
            device => device.SetPref("CurrentLevel", $"{LevelList.MaxLevel + 1}"),
            $"CurrentLevel of {LevelList.MaxLevel + 1}",
            () =>
            {
                Driver.Boot();
                // The level is already at the last one after the repair at boot, so neither call
                // may move it. The theory also allows just one line with the number MaxLevel + 1,
                // so these calls must not bring up that warning again.
                PersistentData.LevelUp();
                PersistentData.LevelUp();
                Assert.Equal(LevelList.MaxLevel, PersistentData.GetCurrentLevel());
            }),
        ["a stored level near the end of the numbers"] = new(
            device => device.SetPref("CurrentLevel", $"{int.MaxValue - 20}"),
            $"CurrentLevel of {int.MaxValue - 20}",
            () =>
            {
                Driver.Boot();
                // The stored number is 2147483627, so adding anything above 20 to it would wrap.
                // It must come down to the last level before the game reckons with it.
                Assert.Equal(LevelList.MaxLevel, PersistentData.GetCurrentLevel());
            }),

        ["more weekly bars waiting than any level gives"] = new(
            device => device.SetPref("GameEvent_WeeklyEvent_BarCountTemp", $"{int.MaxValue}"),
            $"weekly bars waiting to be counted in ({int.MaxValue})",
            () =>
            {
                Stage.AtHome(20);
                // The count is also 0 before the waiting bars are added, so reading it too early
                // would prove nothing. The wait lasts until no bar animation is due and the menu
                // is idle.
                Driver.Until(() => !WeeklyEventBarUI.IsNeedAnimate() && Scene.Find<UiMenu>() is { IsBusy: false }, "the home screen to settle");
                // The waiting bars are dropped as a whole and not cut down to some largest number,
                // so the count stays at 0.
                Assert.Equal(0, GameEventManager.WeeklyEvent.GetBarCount());
            }),

        ["a list of changes that leaves the folder"] = new(device => Commit(device, """{"../x":false}"""), "save.commit is damaged", KeepsTheLevel),
        ["a list of changes with a full path"] = new(device => Commit(device, """{"/tmp/x":true}"""), "save.commit is damaged", KeepsTheLevel),
        ["a list of changes with a NUL"] = new(device => Commit(device, """{"a\u0000b":true}"""), "save.commit is damaged", KeepsTheLevel),
        ["a list of changes that removes the key-value store"] = new(
            device => Commit(device, """{"prefs.json":false}"""), "save.commit is damaged and was set aside", KeepsTheLevel),
        ["a list of changes that removes the open purchases"] = new(
            device =>
            {
                // In these lists true stands beside a file to be put in place and false beside one
                // to be removed. Following this list would delete the record of purchases that are
                // still open.
                Commit(device, """{"prefs.json":true,"store/unconfirmed.json":false}""");
                Directory.CreateDirectory(device.PathOf("store"));
                File.WriteAllText(device.PathOf("store/unconfirmed.json"), "[]");
            },
            "save.commit is damaged and was set aside",
            () =>
            {
                KeepsTheLevel();
                // The level alone would not show a removal in the store folder, so the purchases
                // file is looked for as well.
                Assert.True(File.Exists(DataFolder.PathOf("store/unconfirmed.json")!));
            }),
        ["a pipe in place of the key-value store"] = new(
            device =>
            {
                device.SetPref("CurrentLevel", $"{Level}");
                // The level now lives only in the backup, so KeepsTheLevel can pass only if the
                // game sets the pipe aside and reads the backup.
                File.Move(device.PathOf("prefs.json"), device.PathOf("prefs.json.bak"));
                // Opening a pipe for reading blocks until something opens it for writing, so a
                // game that opened it like a plain file would hang at launch. The mode gives the
                // owner read and write, and a result other than 0 means that no pipe was made and
                // the trial would be void.
                Assert.Equal(0, MakeFifo(device.PathOf("prefs.json"), 0b110_000_000));
            },
            "prefs.json is damaged and was set aside",
            KeepsTheLevel),
        ["a pipe in place of the settings"] = new(
            device => Assert.Equal(0, MakeFifo(device.PathOf("settings.json"), 0b110_000_000)), "settings.json is not a readable", Driver.Boot),
        ["twenty thousand owed rewards"] = new(
            device => device.SetPref("OwedRewards", Json.Write(Enumerable.Repeat(new QGameReward(eGameReward.Coin, 1), 20_000))),
            "OwedRewards of 20000 entries",
            () =>
            {
                Driver.Boot();
                // Each reward is worth one coin, so the balance equals the number of rewards paid,
                // which is the listing limit. The list is empty afterwards: the entries beyond the
                // limit are dropped and not kept for a later launch.
                Assert.Equal((OwedRewards.MaxListed, 0), (PersistentData.GetCoin(), OwedRewards.All.Count));
            }),
        ["a hundred thousand open purchases"] = new(
            device =>
            {
                var pack = new { Id = "quabble.coinpack2", Title = "", Price = 0, PriceText = "", Currency = "USD" };
                Directory.CreateDirectory(device.PathOf("store"));
                // Each purchase gets its own transaction id, t0 to t99999, so none can be passed
                // over as a repeat of another.
                File.WriteAllText(device.PathOf("store/unconfirmed.json"), Json.Write(Enumerable.Range(0, 100_000)
                    .Select(number => new { TransactionId = $"t{number}", Product = pack, Receipt = "" })));
            },
            "lists 100000 open purchases",
            () =>
            {
                Driver.Boot();
                Driver.Wait(2);
                // A hundred of the purchases are honoured at 3300 coins each, 330000 in all, and
                // the file must then be an empty list, so that no later launch pays for them
                // again.
                Assert.Equal(100 * 3300, PersistentData.GetCoin());
                Assert.Equal("[]", SafeFile.Read("store/unconfirmed.json", text => text)!.Trim());
            }),
        ["a folder in place of the backup"] = new(device => Obstruct(device, "prefs.json.bak"), "A folder stood where prefs.json.bak", SavesAll),
        ["a folder in place of the list of changes"] = new(device => Obstruct(device, "save.commit"), "A folder stood where save.commit", SavesAll),
        ["a folder in place of a draft"] = new(device => Obstruct(device, "prefs.json.new"), "A folder stood where prefs.json.new", SavesAll),
    };

    /// <summary>
    /// Only the names go to the test runner, which can show and pass on strings; the delegates in a
    /// Trial are looked up by name when the test runs.
    /// </summary>
    public static TheoryData<string> TrialNames => [.. Trials.Keys];

    /// <summary>
    /// The damage is done before the launch, since the game reads these values as it starts. Check
    /// brings the game up, so WayToPlay.Follow has to come after it, and the log is read last so
    /// that it also covers the play.
    /// </summary>
    [Theory, MemberData(nameof(TrialNames))]
    public void ABadNumberCostsOneLineAndNothingElse(string trial)
    {
        using var device = new TestDevice();
        Trials[trial].Damage(device);
        device.Launch(() =>
        {
            Trials[trial].Check();
            WayToPlay.Follow();
            // Warnings and errors are searched together, so either kind will do. Exactly one match
            // is needed: none means that the damage passed unnoticed, and two that it was met
            // again after its repair. Lines without the text are not counted.
            Assert.Single(Logged.Warnings.Concat(Logged.Errors), line => line.Contains(Trials[trial].Line));
            Assert.All(Wallet.Read().Values, holding => Assert.True(holding >= 0));
            Driver.FailOnUnhandledErrors();
        });
    }

    /// <summary>
    /// Reading the JSON is enough to bring the values into range, so no device or launch is needed.
    /// The coins go from -99999 to 0 and the level to the last one, while the sound entry of 3
    /// boosters keeps its value and its place after the mended one.
    /// </summary>
    [Fact]
    public void AServerCopyBringsNoDebtAndNoLevelBeyondTheLists()
    {
        var copy = Json.Read<UserData>("""{"Coin":-99999,"Level":2147483647,"Boosters":[{"key":"Hammer","value":-5},{"key":"Undo","value":3}]}""")!;

        Assert.Equal((0, LevelList.MaxLevel), (copy.Coin, copy.Level));
        Assert.Equal([0, 3], copy.Boosters.Select(booster => booster.value));
    }

    /// <summary>
    /// mkfifo belongs to the C library of Unix-like systems and returns 0 on success. .NET has no
    /// managed call that makes a named pipe at a chosen path, hence the import.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(string path, uint mode);

    // A stored value of an event out of its range, as a damaged or doctored save holds it: one line each, and the events play on.
    [Theory]
    [InlineData("GameEvent_WinTournamentMyScore", "-5", "GameEvent_WinTournamentMyScore of -5")]
    [InlineData("GameEvent_CrownTournamentBotScores", "[12, -3]", "GameEvent_CrownTournamentBotScores[1] of -3")]
    [InlineData("GameEvent_CrownTournamentPrizeCupIndex", "-1", "GameEvent_CrownTournamentPrizeCupIndex of -1")]
    [InlineData("GameEvent_WinTournamentLevelJoin", "-40", "GameEvent_WinTournamentLevelJoin of -40")]
    [InlineData("GameEvent_WeeklyEvent_BarCount", "-7", "GameEvent_WeeklyEvent_BarCount of -7")]
    [InlineData("GameEvent_WeeklyEvent_CurrentMileStoneIndex", "-2", "GameEvent_WeeklyEvent_CurrentMileStoneIndex of -2")]
    [InlineData("GameEvent_ScrewUp_CurrentLevel", "-3", "GameEvent_ScrewUp_CurrentLevel of -3")]
    [InlineData("GameEvent_ScrewUp_CurrentHealth", "-1", "GameEvent_ScrewUp_CurrentHealth of -1 is outside 0 to 2")]
    [InlineData("GameEvent_ScrewUp_CurrentState", "77", "GameEvent_ScrewUp_CurrentState of 77 names no eGameEventState; Open")]
    [InlineData("GameEvent_AirshipRaceCurrentLevel", "9", "GameEvent_AirshipRaceCurrentLevel of 9 is outside 0 to 4")]
    [InlineData("GameEvent_AirshipRaceBotProgress", "[0.5, 1e308, 0, 0]", "GameEvent_AirshipRaceBotProgress[1] of")]
    [InlineData("GameEvent_AirshipRaceCurrentScore", "-9", "GameEvent_AirshipRaceCurrentScore of -9")]
    public void AStoredLiveValueOutOfRangeCostsOneLine(string key, string value, string line)
    {
        // The events' runs are under way, as a damaged value would find them: a new run would set its values afresh.
        using var device = new TestDevice();
        device.Clock = DateTimeOffset.Parse("2026-12-28T10:00:00Z");
        device.SetPref("CurrentLevel", "17");
        // This launch is there to open the events and have their values stored; PlaysWithTheEvents
        // fails at once if they did not open.
        device.Launch(PlaysWithTheEvents);
        device.SetPref(key, value);
        device.Launch(() =>
        {
            PlaysWithTheEvents();
            // A value may be checked only when something reads it, so the getters are called
            // before the log is examined.
            LooksAtTheEvents();
            // The match is on the key as a part of the line, so a warning about a longer key
            // counts too: GameEvent_WeeklyEvent_BarCount is also found in
            // GameEvent_WeeklyEvent_BarCountTemp. Single hands back the one match, whose wording
            // is then compared.
            Assert.Contains(line, Assert.Single(Logged.Warnings, warning => warning.Contains(key)));
            Assert.Empty(Logged.Errors);
        });
        // The same steps once more, with no new damage. Silence about the key shows that the
        // repaired value was stored and not just used for one launch.
        device.Launch(() =>
        {
            PlaysWithTheEvents();
            LooksAtTheEvents();
            Assert.DoesNotContain(Logged.Warnings, warning => warning.Contains(key));
        });
    }

    // The same for the collections and the dated events, each on a day of its own run, and for the lava quest, which no calendar starts.
    [Theory]
    [InlineData("2027-02-11T10:00Z", "GameEvent_Valentine_Event_Token", "-5", "GameEvent_Valentine_Event_Token of -5")]
    [InlineData("2027-02-11T10:00Z", "GameEvent_Valentine_Event_ChestIndex", "-2", "GameEvent_Valentine_Event_ChestIndex of -2")]
    [InlineData("2027-02-11T10:00Z", "GameEvent_Valentine_Event_Chapter", "0", "GameEvent_Valentine_Event_Chapter of 0 is outside 1 to")]
    [InlineData("2027-02-01T10:00Z", "GameEvent_LunarNY_Event_Token", "-30", "GameEvent_LunarNY_Event_Token of -30")]
    [InlineData("2027-03-06T10:00Z", "GameEvent_WomanDay_Event_Score", "-40", "GameEvent_WomanDay_Event_Score of -40")]
    [InlineData("2026-12-28T10:00Z", "GameEvent_ScrewCollector_EventType", "9", "GameEvent_ScrewCollector_EventType of 9 names no EventType")]
    [InlineData("2026-12-28T10:00Z", "GameEvent_LavaQuestLevelQuest", "-1", "GameEvent_LavaQuestLevelQuest of -1 is outside 0 to 7")]
    [InlineData("2026-12-28T10:00Z", "GameEvent_LavaQuestNumberPlayer", "5000", "GameEvent_LavaQuestNumberPlayer of 5000 is outside 0 to 100")]
    [InlineData("2027-03-06T10:00Z", "GameEvent_WomanDay_Event_FloorGift_1", "[1, 1, 9, 2]", "_FloorGift_1 of [1, 1, 9, 2] holds picks that are not each one of 1 to")]
    [InlineData("2027-03-06T10:00Z", "GameEvent_WomanDay_Event_FloorGift_4", "[0, -3]", "_FloorGift_4 of [0, -3] holds picks")]
    [InlineData("2027-02-11T10:00Z", "VLT_Quest_1", """{"id":1,"process":0,"numberClaimed":-3}""", "VLT_Quest_1 claims of -3 is outside 0 to 1")]
    [InlineData("2027-02-01T10:00Z", "LNY_Quest_2", """{"id":2,"process":-50,"numberClaimed":0}""", "LNY_Quest_2 progress of -50 is outside 0 to 1")]
    [InlineData("2027-02-11T10:00Z", "VLT_Quest_3", """{"id":7,"process":0,"numberClaimed":0}""", "VLT_Quest_3 id of 7 is outside 3 to 3")]
    [InlineData("2027-01-05T12:00Z", "GameEvent_ScrewCollector_ClaimedMilestone", "[1, 1, 9999]", "_ClaimedMilestone of [1, 1, 9999] holds picks that are not milestones")]
    [InlineData("2027-01-05T12:00Z", "GameEvent_ScrewCollector_ClaimedChests", "99", "GameEvent_ScrewCollector_ClaimedChests of 99 is outside 0 to")]
    public void AStoredCollectionValueOutOfRangeCostsOneLine(string day, string key, string value, string line)
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(day) };
        device.SetPref("CurrentLevel", "30");
        // The day given by the case lies in the run of its event, so this launch can start the run
        // before the value under it is damaged.
        device.Launch(PlaysWithTheCollections);
        device.SetPref(key, value);
        device.Launch(() =>
        {
            PlaysWithTheCollections();
            LooksAtTheCollections();
            Assert.Contains(line, Assert.Single(Logged.Warnings, warning => warning.Contains(key)));
            // The damage has to be reported as a warning; an error of any kind fails the case,
            // which is stricter than the table of trials.
            Assert.Empty(Logged.Errors);
        });
        device.Launch(() =>
        {
            PlaysWithTheCollections();
            LooksAtTheCollections();
            Assert.DoesNotContain(Logged.Warnings, warning => warning.Contains(key));
        });
    }

    // An offer's clock stored far past the longest it can run, as a doctored save holds it: an end in the year 9999 kept the offer
    // open for ever, and a cooldown or a last day there shut it for ever. One line, the longest sound time in its place, written back.
    [Theory]
    [InlineData("EndDayElSale")]
    [InlineData("EndDayNewMapPack")]
    [InlineData("BingoSaleEndDate")]
    [InlineData("EndDayScrewCollectorSale")]
    [InlineData("EndTimePiggybank")]
    [InlineData("StartTimePiggybank")]
    [InlineData("SPackLastDay")]
    [InlineData("WeeklySale_UnlockTime")]
    [InlineData("Vip_StartVipDate")]
    [InlineData("Vip_LastTimeLogin")]
    public void AStoredOfferClockPastItsLongestRunCostsOneLine(string key)
    {
        // A Friday of the weekend chain, with the collector's dated run and the weekly event under way.
        using var device = new TestDevice { Clock = DateTimeOffset.Parse("2027-01-08T10:00Z") };
        device.SetPref("CurrentLevel", "30");
        // Two of the keys are VIP dates, so a duration is stored for them to go with.
        device.SetPref("Vip_Duration", "7");
        device.Launch(PlaysWithTheOffers);
        // Less than two days remain between this date and DateTime.MaxValue, and DateTime throws
        // when a sum goes past it. Code that adds a longer span to the stored clock before
        // checking it would therefore fail.
        device.SetPref(key, Json.Write(new DateTime(9999, 12, 30)));
        device.Launch(() =>
        {
            PlaysWithTheOffers();
            Assert.Contains("is later than an offer's clock can run", Assert.Single(Logged.Warnings, warning => warning.Contains(key)));
            Assert.Empty(Logged.Errors);
        });
        device.Launch(() =>
        {
            PlaysWithTheOffers();
            Assert.DoesNotContain(Logged.Warnings, warning => warning.Contains(key));
            // The raw stored text is read, so the repair must have been written back. With the
            // clock at 8 January 2027 the limit is about 8 April 2027, far below the year 9999.
            Assert.True(Json.Read<DateTime>(Prefs.GetRaw(key)!) < Clock.Now.AddDays(90), $"{key} is {Prefs.GetRaw(key)}");
        });
    }

    // Two wins on a score at the end of the numbers keep it there; before, the sum wrapped to far below nothing.
    [Fact]
    public void AWinTournamentScoreAtTheEndOfTheNumbersStaysThereAfterWins()
    {
        using var device = new TestDevice();
        device.Clock = DateTimeOffset.Parse("2026-12-28T14:37:00Z");
        device.Launch(() =>
        {
            var tournament = GameEventManager.WinTournament;
            Stage.InTournament(tournament, 17);
            // Adds exactly what is missing up to int.MaxValue, whatever score the tournament
            // starts with. The difference itself cannot overflow as long as that score is not
            // negative.
            tournament.AddScore(int.MaxValue - tournament.GetCurrentScore());
            tournament.AddScore(1);
            tournament.AddScore(1);
            Assert.Equal(int.MaxValue, tournament.GetCurrentScore());
        });
    }

    /// <summary>
    /// The level goes into the key-value store first, so that there is something to lose; the list
    /// of changes is then written raw, in a form that the game's own saving need not be able to
    /// produce.
    /// </summary>
    private static void Commit(TestDevice device, string changes)
    {
        device.SetPref("CurrentLevel", $"{Level}");
        File.WriteAllText(device.PathOf("save.commit"), changes);
    }

    // A player in the middle of the cycle's events.
    private static void AtCycleWeekStart(TestDevice device, string key, object value)
    {
        device.Clock = DateTimeOffset.Parse("2026-12-28T10:00:00Z");
        device.SetPref("CurrentLevel", "17");
        // Written last, so that a caller's value for a key set above replaces the default.
        device.SetPref(key, Json.Write(value));
    }

    private static void PlaysWithTheEvents()
    {
        Stage.AtHome(17);
        Driver.Wait(3);
        // This guards the tests built on it: with the events closed, their stored values might
        // never be read, and a missing warning would mean nothing.
        Assert.True(GameEventManager.WeeklyEvent.IsOpen() && GameEventManager.ScrewUpEvent.IsActive());
    }

    // What the events' screens read of their stored values.
    private static void LooksAtTheEvents()
    {
        var (crowns, wins, climb, race) =
            (GameEventManager.CrownTournamentManager, GameEventManager.WinTournament, GameEventManager.ScrewUpEvent, GameEventManager.AirshipRace);
        // The results are thrown away, since only the act of reading matters: it lets each value
        // be checked and reported.
        _ = (crowns.GetCup(), crowns.GetLevelJoin(), wins.GetCup(), wins.GetLevelJoin(), climb.GetCurrentLevel(), climb.GetCurrentHealth());
        _ = (race.GetCurrentScore(), race.GetCurrentLevel(), race.GetBotScore(), race.GetMyIndexPosition());
    }

    /// <summary>
    /// No event is asserted to be open here, because the cases run on different days and each has
    /// another event under way.
    /// </summary>
    private static void PlaysWithTheCollections()
    {
        Stage.AtHome(30);
        Driver.Wait(3);
    }

    // What the collections' screens read of their stored values.
    private static void LooksAtTheCollections()
    {
        var (valentine, lunar, lava) = (GameEventManager.vltEvent, GameEventManager.lunarNYEvent, GameEventManager.LavaQuest);
        _ = (valentine.GetToken(), valentine.GetIndexChest(), valentine.ChapterEvent(), lunar.GetToken(), lunar.GetIndexChest());
        _ = (GameEventManager.womanDayEvent.GetScore(), GameEventManager.ScrewCollector.GetEventType, lava.LevelQuest, lava.NumberPlayer);
        // Sum calls the getter for each floor from 1 to the last at once; a bare Select would be
        // lazy and read nothing. The cases damage the picks of floors 1 and 4.
        _ = Enumerable.Range(1, WomanDayConfig.Floors).Sum(GameEventManager.womanDayEvent.GetNumGiftCollect);
    }

    private static void PlaysWithTheOffers()
    {
        Stage.AtHome(30);
        Driver.Wait(5);
        // The looking is part of this helper, so each of the three launches reads the clocks, the
        // first of them while they are still sound.
        LooksAtTheOffers();
    }

    // What the offers' buttons and popups read of their clocks.
    private static void LooksAtTheOffers()
    {
        // A manager that does not exist at this moment is passed over by the null checks, and its
        // clock is then not read here.
        _ = (EndlessSaleManager.Instance?.GetTimeRemain, NewMapPack_Manager.IsActivePack(), ScrewCollector_Sale.Instance?.GetTimeRemain);
        _ = (BingoSale_Manager.Instance?.GetTimeRemain, PiggyBank_Manager.Instance?.GetTimeEnd(), WeeklySaleManager.Instance?.UnlockTime);
        _ = (VipManager.IsVip(), VipManager.LastTimeLoginStamp);
        StarterPack_Core.CheckDayActiveSP();
    }

    private static void KeepsTheLevel()
    {
        Driver.Boot();
        Assert.Equal(Level, PersistentData.GetCurrentLevel());
    }

    /// <summary>
    /// A folder under the file's name cannot be opened or overwritten as a file, so a save that
    /// needs this name fails unless the folder is moved out of the way first.
    /// </summary>
    private static void Obstruct(TestDevice device, string name)
    {
        device.SetPref("CurrentLevel", $"{Level}");
        Directory.CreateDirectory(device.PathOf(name));
    }

    // A save of two files needs the list of changes, and the second one of the key-value store a backup.
    private static void SavesAll()
    {
        KeepsTheLevel();
        PersistentData.AddCoin(5, eSourceType.GameReward, "test");
        SafeFile.Write("other.json", "{}");
        // The coins and other.json are both waiting, so this flush saves two files together; the
        // next has only the key-value store to write again.
        Assert.True(SafeFile.Flush());
        PersistentData.AddCoin(5, eSourceType.GameReward, "test");
        Assert.True(SafeFile.Flush());
        Assert.Equal("{}", File.ReadAllText(DataFolder.PathOf("other.json")!));
        // No balance was stored beforehand, so 5 + 5 = 10 on disk shows that both flushes reached
        // the file.
        Assert.Contains("\"CoinAmount\": \"10\"", File.ReadAllText(DataFolder.PathOf("prefs.json")!));
    }

    private static void SetCoinIncome(TestDevice device, int coins)
    {
        // The same income is set in all three scripts, so it does not matter which one the player
        // falls under. Equal bounds leave no room for chance.
        foreach (string script in new[] { "USER_IAP_SCRIPT", "USER_ADS_SCRIPT", "USER_PURCHASE_SCRIPT" })
            device.SetRemote(script, new { coinWin = new { minCoin = coins, maxCoin = coins } });
    }

    private static void WinPaysAFewCoins()
    {
        Stage.InLevel(12, StartCoins);
        for (int bar = 0; bar < 5; bar++)
            CoinBagController.Instance.IncreaseCoin();
        Playing.WinAtOnce();
        Playing.UntilHomeIsFree();
        // The built-in income is not pinned to a number, only to a gain of 5 to 1000 coins. An
        // income of -1000 would miss the range from below and one of 2000000000 from above or,
        // once the sum wraps, from below.
        Assert.InRange(PersistentData.GetCoin(), StartCoins + 5, StartCoins + 1000);
    }

    /// <summary>
    /// Damage works on a device that is not running, Line is a part of the log line to expect, and
    /// Check runs inside the launch and must start the game itself, through Driver.Boot or a Stage
    /// call.
    /// </summary>
    private sealed record Trial(Action<TestDevice> Damage, string Line, Action Check);
}
