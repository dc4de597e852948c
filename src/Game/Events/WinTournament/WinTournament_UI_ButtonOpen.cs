/*
 * Keeps a button whose rank badge and gift mark follow the tournament's state. The mark is redrawn
 * on each enable and, while the button is enabled, whenever the manager raises its static event;
 * the rank is read again after the score animation.
 */
using Quabble.UI;

namespace Quabble.Events;

/// <summary>The home screen's way into the win tournament: the run's time left, the player's rank, and a mark when a gift is due.</summary>
public sealed class WinTournament_UI_ButtonOpen() : EventHomeButton<WinTournament_UI_ButtonOpen>("win_tournament_button", "wintournament/icon",
    "wintournament/icon", new ButtonScoreFlight(() => Tournament.IsActive(), () => Tournament.GetTempScoreBtn(), () => Tournament.GetCurrentScore(),
        () => Tournament.SetTempScoreBtn()))
{
    private readonly EventRankBadge txtRank = new(() => Tournament.IsInitialised ? Tournament.GetMyRankOrder() : null);
    private readonly Node notice = Ui.Badge(Palette.Danger, Ui.Icon("gift", 40), 56).Named("GiftDue");

    private static WinTournamentManager Tournament => GameEventManager.WinTournament;

    /// <summary>
    /// True while the score the button last recorded trails the real one: 3 against 5 animates, 5
    /// against 5 does not.
    /// </summary>
    public static bool IsNeedAnimate() => Tournament.IsInitialised && Tournament.GetTempScoreBtn() < Tournament.GetCurrentScore();

    public override Routine corouAnimateButton()
    {
        yield return Wait.For(base.corouAnimateButton());
        // Waits for the base animation to end, so the new rank does not appear ahead of it.
        txtRank.Refresh();
    }

    protected override void Open() => WinTournament_UI_PopupMain.gInstance.SShow();

    protected override void Build()
    {
        base.Build();
        Node.Add(txtRank.Node.At(Anchor.TopLeft, 42, -42));
        Node.Add(notice.At(Anchor.TopRight, -10, -10));
    }

    protected override void OnEnable()
    {
        // The event is static and would keep a disabled button referenced and called, so OnDisable
        // must remove this same handler.
        WinTournamentManager.onUpdateBonus += UpdateNotice;
        base.OnEnable();
        // Catches up on points or claims made while the button was not subscribed.
        UpdateNotice();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        WinTournamentManager.onUpdateBonus -= UpdateNotice;
    }

    protected override void UpdateBtnState()
    {
        if (Tournament.IsInitialised)
            ShowTimeLeft(Tournament.IsActive(), Tournament.GetTimeLeftActiveEvent(), "WinTournament.Results");
    }

    private void UpdateNotice() => notice.SetActive(Tournament.IsInitialised && Tournament.IsGiftDue());
}
