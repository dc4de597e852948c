using Quabble.UI;

namespace Quabble.Events;

/// <summary>A lane's dotted line, drifting back so that the airships seem to fly.</summary>
public sealed class AirshipRace_UI_Dots : Component
{
    private const float Period = 48;

    private readonly Image dots = new Image("airship/dots").Sized(1248, 24);

    public float speed { get; set; } = 10;

    public float currentPos { get; private set; }

    protected override void Build() => Node.Sized(AirshipRace_UI_PanelMain.TrackWidth, 24).Add(dots);

    protected override void OnEnable() => currentPos = 0;

    protected override void Update()
    {
        currentPos -= speed * Time.Delta;
        if (currentPos < -Period)
            currentPos += Period;

        // The line moves on screen by whole pixels, of a full-HD monitor's size in a window taller than one: finer steps would paint
        // the lanes again in every frame of a screen that is often left open.
        float grain = Renderer.DisplayPixels(Node, 1);
        dots.Node.LocalPosition = new Vector2(grain > 0 ? MathF.Round(currentPos * grain) / grain : currentPos, 0);
    }
}

/// <summary>The days and hours left of the event's active days.</summary>
public sealed class AirshipRace_UI_TimeLeftCounter() : EventTimeLeftCounter(() => GameEventManager.AirshipRace.GetTimeLeftActiveEvent());

/// <summary>The time left while the race runs, and a word that it has ended in its last days.</summary>
public sealed class AirshipRace_UI_UpdateActiveState() : EventActiveStateSwitch(() => GameEventManager.AirshipRace.GetCurrentState,
    new AirshipRace_UI_TimeLeftCounter().Node, Ui.Text("AirshipRace.Ended", TextStyles.CardSmall).Within(Width, lines: 2).Node, Width)
{
    public const float Width = 230;
}

/// <summary>The player's place in the race, while the event is on show.</summary>
public sealed class AirshipRace_UI_TxtCurrentRank() : EventRankBadge(() =>
    GameEventManager.AirshipRace is { IsInitialised: true } race && race.IsOpen() ? race.GetMyRank() : null);
