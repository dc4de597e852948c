using Quabble.UI;

namespace Quabble.Services;

/// <summary>What a sample ad advertises: a tip about the game, with its picture. Each shows the one after the last.</summary>
public sealed class SampleAdTip(TextStyle style)
{
    private static readonly (string Key, string Picture)[] Tips =
    [
        ("Ads.Tip.Hammer", "boosters/hammer"),
        ("Ads.Tip.FreeHole", "boosters/unlock_hole"),
        ("Ads.Tip.Undo", "boosters/undo"),
        ("Ads.Tip.Skins", "chests/skin_closed"),
        ("Ads.Tip.Screwdriver", "boosters/unscrew"),
    ];

    private static int shown;

    public Image Picture { get; } = new(Tips[0].Picture);

    public QLocalizedLabel Line { get; } = Ui.Text(Tips[0].Key, style);

    public void ShowNext()
    {
        var (key, picture) = Tips[shown++ % Tips.Length];
        Line.SetKey(key);
        Picture.Sprite = Sprite.Load(picture);
        Picture.Node.TweenScale(1, 0.3f).From(0.6f).Ease(Ease.OutBack).RealTime();
    }
}
