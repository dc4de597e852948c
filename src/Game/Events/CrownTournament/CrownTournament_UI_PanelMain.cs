using Quabble.Gameplay;
using Quabble.Features;
using Quabble.UI;

namespace Quabble.Events;

/// <summary>The crown tournament's leaderboard, with the points that each crown of the streak is worth. A run's prize is handed over here.</summary>
[Template("UI/Popups2/CrownTournament_UI_PanelMain")]
public sealed class CrownTournament_UI_PanelMain : Popup2UI<CrownTournament_UI_PanelMain>
{
    private const float ListSpacing = 8;

    // Six whole rows, and the well's rim around them.
    private static readonly float ListHeight = Ui.RowListHeight(6, Tournament_UI_RankItem.Height, ListSpacing) + 20;

    private readonly RecyclingList scroller;
    private List<Tournament_PlayerRank> _listData = [];

    public CrownTournament_UI_PanelMain() =>
        scroller = Ui.RowList<Tournament_UI_RankItem>(() => _listData.Count, Tournament_UI_RankItem.Height, FillCell, ListSpacing);

    private static CrownTournament_Core Tournament => GameEventManager.CrownTournamentManager;

    public override void SShow()
    {
        base.SShow();
        RefreshCellData();
        StartRoutine(Show());
    }

    public void ClickTutorial() => CrownTournament_UI_PopupTutorial.gInstance.SShow();

    /// <summary>Wins are what the standings count: the main button goes straight to the next level.</summary>
    public void PlayGame()
    {
        UiPopupManager.Instance.HideAll();
        UiStatusTrack.TrackUI("crown_tournament_go_game");
        GameController.Instance.PlayNormalLevel();
    }

    protected override INode Layout() => new PopupFrame("CrownTournament.Title", HHide)
    {
        Accent = CrownTournamentHome.Accent,
        Content =
        [
            Ui.Box(PopupFrame.ContentWidth, 90, new CrownTournament_UI_UpdateActiveState().Node.Docked(Anchor.Left, 20),
                Ui.IconButton("info", Palette.Neutral, ClickTutorial).Named("Info").Docked(Anchor.Right, 10)),
            Ui.Row(8, Enumerable.Range(0, 5).Select(streak => new CrownTournament_UI_MileStone(streak).Node)),
            Ui.Box(PopupFrame.ContentWidth, ListHeight, scroller.Stretched(new Insets(Top: 10, Bottom: 10))).On(PlateStyle.Well),
            Ui.Button("Common.Play", Palette.Go, PlayGame).Named("PlayGame"),
        ],
    };

    private void RefreshCellData()
    {
        Tournament.FirstJoinEvent();
        _listData = Tournament.GetSortedRankList();
        scroller.Reload();
    }

    private void FillCell(Tournament_UI_RankItem cell, int index) =>
        cell.Named($"Cell {index}").SetData(_listData[index], index + 1, Tournament.GetRewardPrize);

    private Routine Show()
    {
        yield return Wait.For(TournamentLeaderboard.Welcome(Tournament, () => CrownTournament_UI_PopupTutorial.gInstance));
        StartRoutine(TournamentLeaderboard.JumpToMine(Tournament, scroller, _listData));
        if (CrownTournamentRules.TakePrize() is { } prize)
            CrownTournament_UI_PopUpCollectReward.gInstance.ShowReward(prize.Cup, prize.Owed);
    }
}

/// <summary>What a win is worth at one crown-rush streak: passed, the current one, or still ahead.</summary>
public sealed class CrownTournament_UI_MileStone(int streak) : Component
{
    private const float Size = 144;

    private readonly Plate plate = new(PlateStyle.Tile);
    private readonly Node groupGlow = Effects.Twinkle(110).Node;

    public int streak { get; } = streak;

    protected override void Build() => Node.Sized(Size, 150).With(plate).Holding(
        groupGlow,
        Crowns().At(0, 28),
        new Label(TextStyles.CardHeading with { Size = 50 }, $"x{CrownTournament_Core.GetPointByStreak(streak)}").At(0, -36));

    protected override void OnEnable()
    {
        int current = GameEventManager.CrownTournamentManager.IsInitialised ? CrownRushSystem.GetCurrentStreak() : 0;
        plate.Style = streak == current ? PlateStyle.Raised(Palette.Go, 30) : PlateStyle.Tile;
        plate.Greyscale = streak < current;
        groupGlow.SetActive(streak == current && streak != 0);
    }

    // No crown at all for a win without a streak: one greyed. More crowns are drawn smaller and closer, so that they keep clear of the
    // tile's edges.
    private Row Crowns()
    {
        int crowns = Math.Max(streak, 1);
        float size = crowns switch { <= 2 => 62, 3 => 52, _ => 46 };
        float overlap = crowns <= 2 ? 30 : (crowns * size - 108) / (crowns - 1);
        var row = Ui.Row(-overlap, Enumerable.Range(0, crowns).Select(_ => Ui.Icon("crown", size)));
        row.SetGreyscale(streak == 0);
        return row;
    }
}

/// <summary>The days and hours left of the run's active days.</summary>
public sealed class CrownTournament_UI_TimeLeftCounter() : EventTimeLeftCounter(() => GameEventManager.CrownTournamentManager.GetTimeLeftActiveEvent());

/// <summary>The time left while the run is open, and a word that it has ended in its extension days.</summary>
public sealed class CrownTournament_UI_UpdateActiveState() : EventActiveStateSwitch(() => GameEventManager.CrownTournamentManager.GetCurrentState,
    new CrownTournament_UI_TimeLeftCounter().Node, Ui.Text("CrownTournament.Ended", TextStyles.CardSmall).Within(600).Node, 600);

/// <summary>The player's place in the standings of the run.</summary>
public sealed class CrownTournament_UI_TxtCurrentRank() : EventRankBadge(() =>
    GameEventManager.CrownTournamentManager is { IsInitialised: true } tournament ? tournament.GetMyRankOrder() : null);
