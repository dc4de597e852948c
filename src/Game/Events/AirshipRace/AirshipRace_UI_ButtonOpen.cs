/*
 * Opens the race panel from the home screen and replays the levels won since the button last
 * showed the score. The functions handed to the base class read the shown and the current score
 * from the race manager and mark the current one as shown.
 */
using Quabble.UI;

namespace Quabble.Events;

/// <summary>The home screen's way into the race: the time left of the event, the player's place, and a "+N" for the levels won.</summary>
public sealed class AirshipRace_UI_ButtonOpen() : EventHomeButton<AirshipRace_UI_ButtonOpen>("airship_race_button", "airship/icon", "airship/player",
    new ButtonScoreFlight(() => Race.IsActive(), () => Race.GetTempScoreBtn(), () => Race.GetCurrentScore(), () => Race.SetTempScoreBtn()))
{
    private readonly AirshipRace_UI_TxtCurrentRank txtRank = new();

    private static AirshipRaceManager Race => GameEventManager.AirshipRace;

    public static bool IsNeedAnimate() => Race.IsInitialised && Race.GetTempScoreBtn() < Race.GetCurrentScore();

    public override Routine corouAnimateButton()
    {
        // The place is refreshed only after the base animation has run, so the rank does not
        // change before it.
        yield return Wait.For(base.corouAnimateButton());
        txtRank.Refresh();
    }

    protected override void Open() => AirshipRace_UI_PanelMain.gInstance.SShow();

    protected override void Build()
    {
        base.Build();
        Node.Add(txtRank.Node.At(Anchor.TopLeft, 42, -42));
    }

    protected override void UpdateBtnState()
    {
        if (Race.IsInitialised)
            ShowTimeLeft(Race.IsActive(), Race.GetTimeLeftActiveEvent(), endedKey: null);
    }
}
