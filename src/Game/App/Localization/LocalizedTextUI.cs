namespace Quabble.Shell;

/// <summary>A localized label that waits for its first frame, which gives its owner time to set the key and the values.</summary>
public class LocalizedTextUI(TextStyle style, string key = "") : LocalizedLabelBase(style, key)
{
    protected override void Start() => Follow();
}
