using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Events;

/// <summary>
/// The win tournament's leaderboard, with the run's gifts above it: the points gained since the last visit fill the current gift's bar,
/// and a full bar opens its gift. A finished run's prize is handed over here.
/// </summary>
[Template("UI/Popups2/WinTournament_UI_PopupMain")]
public sealed class WinTournament_UI_PopupMain : Popup2UI<WinTournament_UI_PopupMain>
{
    private const float ListSpacing = 8;

    // Six whole rows.
    private static readonly float ListHeight = Ui.RowListHeight(6, Tournament_UI_RankItem.Height, ListSpacing);
    private const float ChestSize = 130;

    private static readonly string[] ChestLooks = ["chests/gift_closed", "chests/gold_closed"];

    private readonly RecyclingList _Scroller;
    private readonly UIProgressBarText[] m_PBTsBonus;
    private readonly UIChest[] m_UIChests;
    private readonly Node groupTimer = new WinTournament_UI_TimeLeft().Node;
    private readonly Node groupEnd = Ui.Text("WinTournament.Ended", TextStyles.CardSmall).Within(600).Node;
    private List<Tournament_PlayerRank> _listData = [];

    public WinTournament_UI_PopupMain()
    {
        _Scroller = Ui.RowList<Tournament_UI_RankItem>(() => _listData.Count, Tournament_UI_RankItem.Height, FillCell, ListSpacing);
        int gifts = Math.Max(Tournament.GetBonusConfigs().Length, 1);
        float barWidth = (PopupFrame.ContentWidth - gifts * ChestSize) / gifts - 10;
        m_PBTsBonus = [.. Enumerable.Range(0, gifts).Select(_ => new UIProgressBarText(Palette.Go))];
        foreach (var bar in m_PBTsBonus)
            bar.Node.Sized(barWidth, 56);
        m_UIChests = [.. Enumerable.Range(0, gifts).Select(i => new UIChest(Sprite.Load(ChestLooks[Math.Min(i, ChestLooks.Length - 1)]), ChestSize))];
        for (int i = 0; i < m_UIChests.Length; i++)
        {
            int gift = i;
            m_UIChests[i].Named($"Gift{i}").AddListener(() => OnClickChest(gift));
        }
    }

    private static WinTournamentManager Tournament => GameEventManager.WinTournament;

    public override void SShow()
    {
        base.SShow();
        RefreshCellData();
        UpdateStateEvent();
        StartRoutine(Show());
    }

    public void InfoEvent() => WinTournament_UI_PopupInfo.gInstance.SShow();

    public void PlayGame()
    {
        UiPopupManager.Instance.HideAll();
        UiStatusTrack.TrackUI("win_tournament_go_game");
        GameController.Instance.PlayNormalLevel();
    }

    public void OnClickChest(int index)
    {
        var gifts = Tournament.GetBonusConfigs();
        if (index < Tournament.IndexBonus || index >= gifts.Length)
            return;

        var chest = m_UIChests[index].Rect;
        var tip = GameHelper.GetPosUI(chest, 0, 0.8f);
        string text = Localization.Get("WinTournament.BonusInfo").Replace("{0}", Localization.Number(gifts[index].milestone - Tournament.GetCurrentScore()));
        TooltipsManager.Instance.TooltipRewards.ShowTooltip(tip.X, tip.Y, text, gifts[index].rewards, chest);
    }

    // Each bar beside its chest, by a loop: pairing them by a query would be compiled as the popup first opens.
    private List<INode> BarsBesideChests()
    {
        var row = new List<INode>();
        for (int i = 0; i < Math.Min(m_PBTsBonus.Length, m_UIChests.Length); i++)
        {
            row.Add(m_PBTsBonus[i].Node);
            row.Add(m_UIChests[i].Node);
        }

        return row;
    }

    protected override INode Layout()
    {
        var gifts = Ui.Row(10, BarsBesideChests());
        return new PopupFrame("WinTournament.Title", HHide)
        {
            Accent = WinTournamentHome.Accent,
            Content =
            [
                Ui.Box(PopupFrame.ContentWidth, 90, groupTimer.Sized(320, 80).Docked(Anchor.Left, 20), groupEnd.Docked(Anchor.Left, 20),
                    Ui.IconButton("info", Palette.Neutral, InfoEvent).Named("Info").Docked(Anchor.Right, 10)),
                Ui.Text("WinTournament.GiftsLine", TextStyles.CardSmall).Within(PopupFrame.ContentWidth - 40),
                Ui.Box(PopupFrame.ContentWidth, ChestSize + 10, gifts),
                Ui.Box(PopupFrame.ContentWidth, ListHeight, _Scroller.Stretched()).On(PlateStyle.Well),
                Ui.Button("WinTournament.Play", Palette.Go, PlayGame).Named("PlayGame"),
            ],
        };
    }

    private void RefreshCellData()
    {
        Tournament.FirstJoinEvent();
        _listData = Tournament.GetSortedRankList();
        _Scroller.Reload();
    }

    private void UpdateStateEvent()
    {
        groupTimer.SetActive(Tournament.GetCurrentState == eGameEventState.Open);
        groupEnd.SetActive(Tournament.GetCurrentState == eGameEventState.Extension);
    }

    private void FillCell(Tournament_UI_RankItem cell, int index) =>
        cell.Named($"Cell {index}").SetData(_listData[index], index + 1, Tournament.GetRewardPrize);

    private Routine Show()
    {
        yield return Wait.For(TournamentLeaderboard.Welcome(Tournament, () => WinTournament_UI_PopupInfo.gInstance));
        StartRoutine(TournamentLeaderboard.JumpToMine(Tournament, _Scroller, _listData));
        yield return Wait.For(IEUpdateGift());

        // Only once every gift that is due has been opened: taking the flag away lets the tournament's next check start the next run,
        // which clears the gifts. The board behind the prize shows the new run as soon as it has begun.
        if (WinTournamentRules.TakePrize() is not { } prize)
            yield break;

        if (prize.Owed.Length > 0)
            WinTournament_UI_PopUpCollectReward.gInstance.ShowReward(prize.Cup, prize.Owed);
        yield return Wait.While(() => Tournament.GetCurrentState == eGameEventState.Extension);
        RefreshCellData();
        UpdateStateEvent();
        ShowGifts(Tournament.GetCurrentScore());
        StartRoutine(TournamentLeaderboard.JumpToMine(Tournament, _Scroller, _listData));
    }

    // Each bar counts the run's wins toward its own gift: full once opened, then the current one, and those ahead of it.
    private void ShowGifts(int wins)
    {
        var gifts = Tournament.GetBonusConfigs();
        int claimed = Tournament.IndexBonus;
        for (int i = 0; i < m_PBTsBonus.Length; i++)
        {
            int needed = i < gifts.Length ? Math.Max(gifts[i].milestone, 1) : 1;
            m_PBTsBonus[i].SetProgress(i < claimed ? needed : Math.Clamp(wins, 0, needed), needed);
            m_UIChests[i].SetState(i < claimed);
        }
    }

    // The points gained since the last visit fill the current gift's bar; each full bar opens its gift, and the next bar takes the rest.
    private Routine IEUpdateGift()
    {
        while (true)
        {
            int current = Tournament.GetCurrentScore(), max = Tournament.GetCurrentMilestoneBonus(), claimed = Tournament.IndexBonus;
            int changed = Tournament.GetScoreChanged();
            ShowGifts(current - changed);

            if (claimed >= m_PBTsBonus.Length)
                yield break;

            yield return Wait.Seconds(1);
            if (changed > 0)
            {
                bool isFilled = false;
                m_PBTsBonus[claimed].SetProgress(current, max, _ => isFilled = true, anim: true);
                yield return Wait.Until(() => isFilled);
                ShowGifts(current);
                if (current <= max)
                    Tournament.ConfirmScoreChanged();
            }

            // A gift that is due opens also when nothing was left to animate, as after a quit during the last animation.
            if (WinTournamentRules.OpenGift() is not { } opened)
                yield break;

            m_UIChests[claimed].OnBubbleChest();
            var gift = WinTournament_UI_PopupGift.gInstance;
            gift.ShowReward(opened.Index, opened.Owed);
            m_UIChests[claimed].OnFinish();
            yield return Wait.Frame;
            yield return Wait.While(() => gift.panelGroup.ActiveSelf);
        }
    }
}
