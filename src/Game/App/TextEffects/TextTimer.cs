namespace Quabble.Shell;

/// <summary>Keeps the label on its node showing a span of time, as "2d 03h 07m".</summary>
public abstract class TextTimer : UpdateOptimizeBehaviour
{
    protected abstract TimeSpan GetTime();

    protected override void DoUpdate()
    {
        var time = GetTime();
        string days = time.Days > 0 ? $"{time.Days}d " : "";
        Node.Require<Label>().Text = $"{days}{time.Hours.ConvertTo00Number()}h {time.Minutes.ConvertTo00Number()}m";
    }
}
