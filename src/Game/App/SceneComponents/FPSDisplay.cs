/*
 * Averages the real frame time and prints it with its inverse on each update. Starting the overlay
 * also sets the target frame rate of the whole runtime to 60.
 */
namespace Quabble.Shell;

/// <summary>An overlay with the smoothed frame time and frame rate.</summary>
public sealed class FPSDisplay : Component
{
    private readonly Label readout = new(new TextStyle(Screen.Height * 2 / 50, "yellow".GetColorFromHex()));
    private float deltaTime;

    protected override void Build() => Node.With(new Canvas(DrawOrders.Debug)).Add(readout.Docked(Anchor.TopLeft));

    protected override void Start() => Runtime.TargetFrameRate = 60;

    protected override void Update()
    {
        // Moves a tenth of the way to the latest frame time. From 0, steady frames of 20 ms read
        // 2, 3.8, then 5.42 ms, so the first readings show too high a rate.
        deltaTime += 0.1f * (Time.RealDelta - deltaTime);
        readout.Text = $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)";
    }
}
