/*
 * Lays a tappable strip along the bottom of the screen and keeps one SampleAdTip changing inside
 * it. OnEnable starts the rotation, which shows a tip at once and then another every 60 real
 * seconds. A tap shows the next tip early and then calls OnClick. The place in the list is a
 * static counter in SampleAdTip, so the banner and the full-screen card advance through one
 * sequence.
 */
using Quabble.UI;

namespace Quabble.Services;

/// <summary>The sample banner: a quiet strip with a tip along the bottom of the screen. A tap, or a minute, brings the next one.</summary>
public sealed class SampleAdBanner : Component
{
    private const float TipSeconds = 60;
    private const float Margin = 28;
    private const float PictureSize = 108;
    private const float LineWidth = 640;
    private const float MarkWidth = 220;

    private readonly SampleAdTip tip = new(new TextStyle(TextStyles.Small.Size, Palette.Link));

    public Action? OnClick { get; set; }

    protected override void Build()
    {
        var strip = new QButton().Named("SampleBanner").Sized(Screen.Width, SampleAds.BannerHeight).Docked(Anchor.Bottom);
        strip.onClick += Click;
        Node.With(new Canvas(DrawOrders.Outside), new DontDestroyOnLoad()).Add(strip.On(PlateStyle.Flat(Palette.Ink, 0)).Holding(
            new Fill(Palette.Night).Sized(Screen.Width, 5).Docked(Anchor.Top),
            Ui.Row(Margin, tip.Picture.Sized(PictureSize), tip.Line.Within(LineWidth, lines: 2).Justified(Anchor.Left))
                .Docked(Anchor.Left, Margin),
            SampleAdCard.Mark(MarkWidth, Palette.Night).Docked(Anchor.Right, Margin)));
    }

    protected override void OnEnable() => StartRoutine(RotateTips());

    private void Click()
    {
        tip.ShowNext();
        OnClick?.Invoke();
    }

    /// <summary>
    /// A tap does not restart this wait: a tip tapped up at second 50 is replaced 10 seconds later.
    /// </summary>
    private Routine RotateTips()
    {
        while (true)
        {
            tip.ShowNext();
            yield return Wait.RealSeconds(TipSeconds);
        }
    }
}
