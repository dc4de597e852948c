namespace Quabble.UI;

/// <summary>Rewards that appear one by one, then Continue. What it shows is owed already, by the rules that earned it.</summary>
public abstract class CollectRewardsPopup<TPopup, TItem> : Popup2UI<TPopup>
    where TPopup : CollectRewardsPopup<TPopup, TItem>
    where TItem : QGameRewardUI
{
    protected const string DefaultTitle = "General.Congratulation";
    protected const float ItemInterval = 0.2f;

    private const float Gap = 36;
    private const float BoardWidth = 860;
    private const float BoardRadius = 60;

    private readonly Column container = Ui.Column(Gap);
    private readonly QLocalizedLabel title = Ui.Text(DefaultTitle, TextStyles.Title.On(Palette.Reward));
    private readonly QButton btnContinue;
    private List<TItem> rewardUis = [];
    private RoutineHandle? reveal;

    protected CollectRewardsPopup() => btnContinue = Ui.Button("Common.Continue", Palette.Go, ClickContinue).Named("Continue");

    public abstract void ClickContinue();

    protected abstract TItem CreateItem(float size);

    protected override INode Layout() => Ui.Layer("Rewards",
        Ui.Dimmer(),
        Ui.Rays(1500, Palette.Reward.WithAlpha(0.2f)).At(0, 60),
        Ui.Column(90,
            Ui.Box(BoardWidth, 180, title.Within(BoardWidth - 2 * PlateStyle.TitleInset(BoardRadius)).At(0, 8))
                .On(PlateStyle.Glossy(Palette.Reward, BoardRadius)).PoppingIn(),
            container,
            Ui.Box(Ui.ButtonWidth, Ui.ButtonHeight, btnContinue)).At(0, 40));

    /// <summary>
    /// Sorts the caller's array of owed rewards and shows it; a reward of no kind is struck off unseen. Rewards still on show from the
    /// last time are granted without effects.
    /// </summary>
    protected void Present(QGameReward[] rewards, string titleKey)
    {
        QGameReward.Sort(rewards);
        QGameReward[] owed = [.. rewards.Where(reward => reward.prizeType != eGameReward.None)];
        OwedRewards.Settle(rewards.Except(owed));
        OwedRewards.Settle(TakeItems().Select(item => item.Reward).OfType<QGameReward>().Except(owed));
        foreach (var row in container.Node.Children)
            row.Hidden().Destroy();

        title.SetKey(titleKey);
        var (columns, size) = GridFor(owed.Length);
        rewardUis = [.. owed.Select(reward => HiddenItem(reward, size))];
        foreach (TItem[] row in rewardUis.Chunk(columns))
            container.Node.Add(Ui.Row(Gap, row));

        SShow();
        SoundController.gInstance?.PlayRewardAppear();
        reveal = StartRoutine(Reveal(rewardUis));
    }

    /// <summary>Ends the showing: hides Continue and hands the items over for collection.</summary>
    protected List<TItem> TakeItems()
    {
        reveal?.Stop();
        btnContinue.SetActive(false);
        var items = rewardUis;
        rewardUis = [];
        return items;
    }

    protected override void OnHideDone()
    {
        // Hidden by someone else, with Continue never tapped.
        OwedRewards.Settle(TakeItems().Select(item => item.Reward).OfType<QGameReward>());
        base.OnHideDone();
    }

    private static (int Columns, float ItemSize) GridFor(int count) => count switch
    {
        <= 1 => (1, 420),
        2 or 4 => (2, 320),
        <= 9 => (3, 270),
        _ => (4, 210),
    };

    private TItem HiddenItem(QGameReward reward, float size)
    {
        TItem item = CreateItem(size).Named(reward.prizeType.ToString());
        item.SetReward(reward);
        item.ShowReward(false);
        return item;
    }

    private Routine Reveal(List<TItem> items)
    {
        foreach (TItem item in items)
        {
            item.ShowReward(true);
            yield return Wait.Seconds(ItemInterval);
        }

        btnContinue.SetActive(true);
    }
}
