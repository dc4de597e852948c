/*
 * Follows the level path of the home screen from its arithmetic to its looks. PathWindow and
 * ChapterConfigs are first tested with small made-up chapters, then the shipped chapters are run
 * through the real LevelVisualController. The remaining tests play a chapter's end, act out the
 * character's sayings and look for gaps in the seasonal themes.
 */
namespace Quabble.Tests;

public sealed class LevelPathTests
{
    /// <summary>
    /// The window holds eight tiles and starts three levels back, so 10 gives 7 and 14 gives 11. It
    /// stays inside its chapter: at 20 a start of 17 would leave four tiles empty, so it is held at
    /// 13, and 13 to 20 fills all eight with the portal after 20. At 22 a start of 19 would reach
    /// into the old chapter, so it is raised to 21.
    /// </summary>
    [Theory]
    [InlineData(1, 1, null)]
    [InlineData(10, 7, null)]
    [InlineData(14, 11, null)]
    [InlineData(16, 13, 20)]
    [InlineData(20, 13, 20)]
    [InlineData(21, 21, null)]
    [InlineData(22, 21, null)]
    [InlineData(25, 22, null)]
    [InlineData(300, 297, null)]
    public void ThePathKeepsToTheCurrentChapter(int level, int first, int? portalAfter) =>
        Assert.Equal(new PathWindow(first, portalAfter), PathWindow.Around(level, tiles: 8, milestones: [20, 45]));

    /// <summary>
    /// A chapter's level is the last one before it begins: 20 still belongs to A, and 21 is the
    /// first of B.
    /// </summary>
    [Theory]
    [InlineData(20, "A", 0)]
    [InlineData(21, "B", 1)]
    [InlineData(46, "C", 2)]
    [InlineData(1000, "C", 2)]
    public void AChapterBeginsAfterItsLevelAndTheLastNeverEnds(int level, string name, int index)
    {
        var chapters = Json.Read<ChapterConfigs>("""
            { "chapter": [{ "name": "A", "level": 0 }, { "name": "B", "level": 20 }, { "name": "C", "level": 45 }] }
            """)!;

        Assert.Equal((name, index), (chapters.GetBg(level)?.name, chapters.GetIndexTheme(level)));
    }

    [GameFact]
    public void WithTheShippedChaptersEveryLevelHasItsTileAndNoChestIsSkipped()
    {
        var path = Stage.AtHome(3).GetInChildren<LevelVisualController>()!;
        var milestones = ChapterConfigs.Instance.milestones;
        // The range runs nine levels past the last milestone, to cover the chapter that has no
        // end.
        for (int level = 1; level < milestones[^1] + 10; level++)
        {
            path.ShowLevels(level);
            int[] shown = [.. path.Node.GetAllInChildren<UiLevelVisualItem>().Select(tile => tile.thisLevel)];

            Assert.Contains(level, shown);
            // The next level has its tile except on a milestone, where the path stops at the
            // chapter's end.
            Assert.Equal(!milestones.Contains(level), shown.Contains(level + 1));
        }

        // The level after a milestone has no tile while the milestone is being played, so a chest
        // placed there could not be seen ahead.
        Assert.DoesNotContain(
            milestones, end => LevelChestManager.IsLevelItemChest(end + 1) || LevelChestManager.IsLevelSkinChest(end + 1));
    }

    [GameFact]
    public void AChapterEndsWithItsRewardAndADiveIntoTheNext()
    {
        int end = ChapterConfigs.Instance.milestones[0];
        Stage.InLevel(end);
        // The rewards are asked for with the first level of the new chapter, not the one just won,
        // and only their coins count towards the balance checked below.
        var prize = ChapterConfigs.Instance.GetQGameRewards(end + 1).Where(reward => reward.prizeType == eGameReward.Coin);
        Playing.WinAtOnce();

        Driver.Tap("QPopupCollectRewardsFlyToButton/Continue");
        Driver.Until<NewAnnouncement_Popup>();
        Playing.UntilHomeIsFree();

        Assert.Equal(CoinBagController.Coins + prize.Sum(reward => reward.amount), PersistentData.GetCoin());
        Assert.Equal(end + 1, Driver.Until<LevelVisualCharacter>().linkLevelVisualItem?.thisLevel);
        Assert.False(LevelVisualController.IsNewTheme);
    }

    [GameFact]
    public void TheCharacterCanActOutEverySayingAndDoesNotInterruptItself()
    {
        var character = Stage.AtHome(3).GetInChildren<LevelVisualCharacter>()!;
        var sayings = MessageConfigs.Instance;
        foreach (var saying in sayings.happyMessages.Concat(sayings.sadMessages).Concat(sayings.idleMessages).Concat(sayings.freeMessages))
        {
            character.Node.GetInChildren<CharacterRig>()!.Play(saying.nameAnim, loop: true);
            // The flag and the placeholder must agree both ways: a marked saying needs a {0} to
            // fill, and an unmarked one would show it raw. Sayings without text only have an
            // animation.
            if (saying.message.Length > 0)
                Assert.Equal(saying.isMsRatioWin, Localization.Get(saying.message).Contains("{0}"));
        }

        character.NewDayFeeling();
        character.FunnyFeeling();
        Driver.Wait(0.5f);

        // The greeting of the first call must still be on screen, although the second call
        // followed at once.
        Assert.Contains(Localization.Get(sayings.GetFreeMessage(Clock.Now.Hour).message), Sight.Texts());
        Assert.Empty(Logged.Errors.Concat(Logged.Warnings));
    }

    [GameFact]
    public void EverySeasonFillsEverySlot()
    {
        foreach (var season in Enum.GetValues<ThemeType>().Where(type => type != ThemeType.Default))
        {
            var theme = ThemeConfig.GetThemeConfig(season)!;
            // A slot may hold a sprite, a sound or a background element, so the types are tried in
            // turn and one hit is enough.
            Assert.All(Enum.GetValues<ThemePath>(), slot => Assert.True(
                (theme.GetAsset<Sprite>(slot) ?? theme.GetAsset<AudioClip>(slot) ?? (object?)theme.GetAsset<BgUiElement>(slot)) is not null,
                $"{season} has nothing for {slot}."));
        }
    }
}
