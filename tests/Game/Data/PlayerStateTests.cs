/*
 * Checks the player's stored state: coins, level, boosters, skins, avatars and frames, and the
 * tables that define them. Values are changed through PersistentData and read back there or
 * through ProfileManager, which follows level and skin changes with unlocks of its own. The first
 * test drives a TestDevice through three launches and calls PersistentData.Init in each, while the
 * others run inside a game prepared by GameFact.
 */
namespace Quabble.Tests;

public sealed class PlayerStateTests
{
    [Fact]
    public void ProgressSurvivesAKillAndDaysAreCountedAtLaunch()
    {
        using var device = new TestDevice();
        device.LaunchAndKill(() =>
        {
            PersistentData.Init();
            Assert.Equal(["Screw7", "Board1", "BgNew_Nuoc", "Character_1_Default", "Character_2"], PersistentData.GetSkinsOwn());
            Assert.Equal("Character_1_Default", PersistentData.UsingCharacterId.Value);
            PersistentData.AddCoin(70, eSourceType.GameReward, "test");
            PersistentData.AddBoosterAmount(eBoosterType.Hammer, 2, "test");
            PersistentData.UnlockSkin("Board2");
            PersistentData.UseItem("Board2");
            PersistentData.LevelUp();
            PersistentData.OnCompleteFirstLvInDay();
            // One frame passes before the kill. The next launch expects every change above to have
            // been kept.
            Driver.Step();
        });
        device.Launch(() =>
        {
            PersistentData.Init();
            Assert.Equal((70, 2), (PersistentData.GetCoin(), PersistentData.GetCurrentLevel()));
            Assert.Equal("Board2", PersistentData.UsingBoardId.Value);
            Assert.Equal(2, PersistentData.GetBoosterAmount(eBoosterType.Hammer));
            // The clock has not moved since the first launch, so this is still active day 1, but
            // its second session. The day's first completed level is remembered too.
            Assert.Equal((1, 2, false, true), Day());
        });
        // A day later the active days go from 1 to 2, the session count starts again at 1 and the
        // completed-level flag is cleared.
        device.Clock += TimeSpan.FromDays(1);
        device.Launch(() =>
        {
            PersistentData.Init();
            Assert.Equal((2, 1, true, false), Day());
        });

        static (int, int, bool, bool) Day() => (PersistentData.GetDayActive(), PersistentData.SessionInDay.Value,
            PersistentData.IsNewDay, PersistentData.IsCompleteFirstLvInDay());
    }

    [GameFact]
    public void BoosterStockStopsAtZeroAndTimedBonusesStackOnlyWhileTheyRun()
    {
        // Taking 3 stops at 0 instead of going negative, so the 2 added next are the whole Undo
        // stock. The 5 UnlockHole stay out of the total, which would otherwise be 7.
        PersistentData.AddBoosterAmount(eBoosterType.Undo, -3, "test");
        PersistentData.AddBoosterAmount(eBoosterType.Undo, 2, "test");
        PersistentData.AddBoosterAmount(eBoosterType.UnlockHole, 5, "test");
        Assert.Equal(2, PersistentData.GetTotalBoosterAmount());

        PersistentData.AddInfinityBooster(eBoosterType.Hammer, 30);
        PersistentData.AddInfinityBooster(eBoosterType.Hammer, 30);
        Assert.Equal(60, PersistentData.GetInfinityBoosterLeft(eBoosterType.Hammer));
        // Two hours outlast the 60 minutes. The next grant then counts from the present and gives
        // 30, with nothing carried over from the expired bonus.
        Driver.Now += TimeSpan.FromHours(2);
        Assert.False(PersistentData.IsInfinityBooster(eBoosterType.Hammer));
        PersistentData.AddInfinityBooster(eBoosterType.Hammer, 30);
        Assert.Equal(30, PersistentData.GetInfinityBoosterLeft(eBoosterType.Hammer));
    }

    [GameFact]
    public void AvatarsAndFramesUnlockOnceByLevelAndByCharacter()
    {
        Scene.Add(new Initialization(() => [new PersistentDataInit(), new ProfileManager()]));
        Driver.Step();
        int unlocks = 0;
        // Subscribed after the managers have started, so the count covers just the two unlocks
        // below: frame 3 by level and frame 7 by character.
        ProfileManager.onUnlockFrame += () => unlocks++;
        Assert.Equal([1, 2], ProfileManager.GetFrameOwn());

        PersistentData.SetLevelUp(5);
        PersistentData.LevelUp();
        PersistentData.UnlockSkin("Character_7");
        Assert.Equal([1, 2, 3, 7], ProfileManager.GetFrameOwn());
        Assert.True(ProfileManager.IsUnlockedAvatar(7));
        Assert.Equal(2, unlocks);
    }

    [GameFact]
    public void EverySkinAvatarAndFrameOfTheTablesIsCompleteAndCanBeFound()
    {
        var skins = BaseItemConfig.GetAllKinds();
        string[] kindWords = ["Screw", "Bg", "Board", "Character"];
        Assert.All(skins, skin => Assert.Same(skin, BaseItemConfig.GetItem(skin.itemId)));
        // An id must contain exactly one of the words, since they tell the kinds apart:
        // "BgNew_Nuoc" matches Bg alone. An id with none or two of them fails.
        Assert.All(skins, skin => Assert.Single(kindWords, skin.itemId.Contains));
        // Each kind must have skins from the full set of sources, so a new eItemSource value fails
        // here until every kind has a skin that uses it.
        Assert.All(skins.GroupBy(skin => skin.GetItemType()), kind =>
            Assert.Equal(Enum.GetValues<BaseItemConfig.eItemSource>(), kind.Select(skin => skin.itemSource).Distinct().Order()));
        Assert.Equal("Board1", BoardItemConfig.GetConfigs("unknown").itemId);
        Assert.Equal("Character_3", CharacterItemConfig.GetConfigsFrCountryCode("BR")?.itemId);

        var (rules, pictures) = (Avatar_Frame_Config.Instance, Avatar_Frame_Assets.Instance);
        // Both id lists are compared in order, so an entry that is missing, extra or moved in one
        // table fails.
        Assert.Equal(rules.avatars.Select(entry => entry.id), pictures.avatars.Select(entry => entry.id));
        Assert.Equal(rules.frames.Select(entry => entry.id), pictures.frames.Select(entry => entry.id));
        Assert.All(Enum.GetValues<eRewardPrize>(), prize => Assert.NotNull(RewardPrizeConfig.GetConfigs(prize)));
        Assert.Empty(Logged.Errors);
    }
}
