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
        dots.Node.LocalPosition = new Vector2(currentPos, 0);
    }
}

/// <summary>The days and hours left of the event's active days.</summary>
public sealed class AirshipRace_UI_TimeLeftCounter : Component
{
    private readonly Label txtTimer = new(TextStyles.CardSmall);

    protected override void Build() => Node.Add(Ui.Row(10, Ui.Icon("clock", 56), txtTimer));

    protected override void OnEnable()
    {
        GameEventManager.onUpdateTime += UpdateTime;
        UpdateTime();
    }

    protected override void OnDisable() => GameEventManager.onUpdateTime -= UpdateTime;

    private void UpdateTime()
    {
        var left = GameEventManager.AirshipRace.GetTimeLeftActiveEvent();
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        txtTimer.Text = $"{left.Days}d {left.Hours}h";
    }
}

/// <summary>The time left while the race runs, and a word that it has ended in its last days.</summary>
public sealed class AirshipRace_UI_UpdateActiveState : UpdateOptimizeBehaviour
{
    private readonly Node groupTimer = new AirshipRace_UI_TimeLeftCounter().Node;
    private readonly Node groupEnd = Ui.Text("AirshipRace.Ended", TextStyles.CardSmall).Within(300).Node;

    protected override void Build() => Node.Sized(300, 80).Holding(groupTimer, groupEnd);

    protected override void DoUpdate()
    {
        var state = GameEventManager.AirshipRace.GetCurrentState;
        groupTimer.SetActive(state == eGameEventState.Open);
        groupEnd.SetActive(state == eGameEventState.Extension);
    }

    protected override float GetTimeInterval() => 1;
}
