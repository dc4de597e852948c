namespace Quabble.UI;

/// <summary>
/// A bonus chest: Claim opens it and throws its rewards onto a grid, and closing collects them. A chest that arrives while another is
/// on show waits its turn; the rules that earned its rewards have owed them already.
/// </summary>
[Template("UI/Popups2/Chest_UI_PopupReward")]
public class Chest_UI_PopupReward : Popup
{
    private const float ChestSize = 520;

    private static readonly Queue<Action> Waiting = new();
    private static Chest_UI_PopupReward? held;

    private readonly UiOpenChest[] openChest;
    private readonly UiOpenChestGridHelper _gridHelper = new();
    private readonly List<QGameRewardUIVfx> _rewardItems = [];
    private readonly QButton btnClaim;
    private readonly QButton btnClose;
    private UiOpenChest _currentChest;
    private QGameReward[] _rewards = [];
    private bool isOpeningChest;

    public Chest_UI_PopupReward() : this("wood", "silver", "gold") { }

    protected Chest_UI_PopupReward(params string[] looks)
    {
        openChest = [.. looks.Select(look => new UiOpenChest(look, ChestSize))];
        _currentChest = openChest[0];
        btnClaim = Ui.Button("Common.Claim", Palette.Go, ClickClaim).Named("Claim");
        btnClose = Ui.Button("Common.Continue", Palette.Go, ClickClose).Named("Continue");
    }

    public static Chest_UI_PopupReward gInstance => Held<Chest_UI_PopupReward>();

    private static bool IsAnyOpen =>
        UiPopupManager.Instance.Node.GetAllInChildren<Chest_UI_PopupReward>().Exists(popup => popup.panelGroup.ActiveSelf);

    /// <param name="chestIndex">Which of the popup's looks to use.</param>
    /// <param name="owed">The chest's rewards, owed already.</param>
    public void ShowReward(int chestIndex, QGameReward[] owed)
    {
        if (IsAnyOpen)
            Waiting.Enqueue(() => Held(GetType()).Present(chestIndex, owed));
        else
            Present(chestIndex, owed);
    }

    public void ClickClaim()
    {
        if (isOpeningChest)
            return;

        isOpeningChest = true;
        _currentChest.PlayAnimOpenChest(OnOpenStart, onDone: null);
        StartRoutine(MakeRewards());
    }

    public void ClickClose()
    {
        btnClose.SetActive(false);
        StartRoutine(Collect());
    }

    /// <summary>The one instance that the chest and the gift share; asking for the other kind replaces it once it is out of use.</summary>
    protected static T Held<T>() where T : Chest_UI_PopupReward => (T)Held(typeof(T));

    /// <summary>
    /// Makes this kind, hidden, unless a chest is held already, so that its first show only wakes it: made at the ask, a chest of
    /// four looks took much of its first frame. One of another kind is left held, as the chest that it is there for may still come.
    /// </summary>
    protected static void MakeHeldAhead<T>() where T : Chest_UI_PopupReward
    {
        if (held.Alive() is null)
            Held(typeof(T));
    }

    protected override INode Layout() => Ui.Layer("Opening",
        Ui.Dimmer(),
        Ui.Rays(1300, Palette.Reward.WithAlpha(0.25f)).At(0, -200),
        Ui.Box(ChestSize, ChestSize, openChest).At(0, -200).PoppingIn(),
        _gridHelper.Pivoted(Anchor.Bottom).At(0, 140),
        btnClaim.At(0, -640),
        btnClose.At(0, -640)).FadingWithPanel();

    protected override void OnHideDone()
    {
        StopAllRoutines();
        OwedRewards.Settle(_rewards);
        base.OnHideDone();
        if (held != this)
            Node.Destroy();
        if (Waiting.TryDequeue(out var next))
            next();
    }

    private static Chest_UI_PopupReward Held(Type kind)
    {
        if (held.Alive()?.GetType() == kind)
            return held!;
        if (held.Alive() is { panelGroup.ActiveSelf: false } idle)
            idle.Node.Destroy();
        return held = Templates.Require<Chest_UI_PopupReward>("UI/Popups2/" + kind.Name).Instantiate(UiPopupManager.Instance.Node);
    }

    private void Present(int chestIndex, QGameReward[] owed)
    {
        (isOpeningChest, _rewards, _currentChest) = (false, owed, openChest[Math.Clamp(chestIndex, 0, openChest.Length - 1)]);
        foreach (var chest in openChest)
            chest.SetActive(chest == _currentChest);
        _gridHelper.SetPrizePosCount(owed.Length);
        SShow();

        _rewardItems.ForEach(item => item.Node.DestroyNow());
        _rewardItems.Clear();
        _currentChest.PlayAnimIdle();
        btnClaim.SetActive(true);
        btnClose.SetActive(false);
    }

    private void OnOpenStart()
    {
        btnClaim.SetActive(false);
        StartRoutine(ThrowRewards());
    }

    /// <summary>
    /// Makes the rewards one a frame while the chest shakes, once the popup has faded in, each in its place on the grid and wholly
    /// faded out, and asks for their pictures: made as the chest sprang open, they and their pictures took most of that frame.
    /// </summary>
    private Routine MakeRewards()
    {
        // Not in the tap's frame, nor among the fade's, which paint the whole window.
        do
            yield return Wait.Frame;
        while (IsFading);

        while (_rewardItems.Count < _rewards.Length)
        {
            MakeReward();
            yield return Wait.Frame;
        }
    }

    private void MakeReward()
    {
        int index = _rewardItems.Count;
        var item = panelGroup.Add(new QGameRewardUIVfx(UiOpenChestGridHelper.PlaceSize));
        item.SetReward(_rewards[index]);
        item.Node.Position = _gridHelper.GetPrizePos(index);
        item.Node.Opacity = 0;
        Renderer.AskFor(item.Node);
        _rewardItems.Add(item);
    }

    private Routine ThrowRewards()
    {
        for (int index = 0; index < _rewards.Length; index++)
        {
            if (index == _rewardItems.Count)
                MakeReward();

            var item = _rewardItems[index];
            item.Node.Opacity = 1;
            item.TweenScale(1, 0.5f).From(0).Ease(Ease.OutBack);
            item.TweenMove(_gridHelper.GetPrizePos(index), 0.5f).From(_currentChest.GetStartPrizePos()).Ease(Ease.OutBack);
            yield return Wait.Seconds(0.1f);
        }

        btnClose.SetActive(true);
    }

    private Routine Collect()
    {
        foreach (var item in _rewardItems)
        {
            item.AnimateCollect();
            yield return Wait.Seconds(0.2f);
        }

        yield return Wait.Seconds(0.5f);
        HHide();
    }
}
