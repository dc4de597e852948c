/*
 * Covers the screen with a tip and holds back the final button until ad.Seconds have passed. Build
 * puts two layers in one box, whileWaiting with the bar and whenWatched with the button, and Awake
 * starts the countdown that swaps them. The corner button and the final button both end in Close,
 * which tells ad.OnClosed whether the countdown had finished.
 */
using Quabble.UI;

namespace Quabble.Services;

/// <summary>A full-screen sample ad: a tip and a countdown. It runs on real time, since the game stands still behind it.</summary>
public sealed class SampleAdCard(SampleAd ad) : Component
{
    private const float Margin = 48;
    private const float LineWidth = 660;
    private const float BarWidth = 760;
    private const float BarHeight = 44;
    private const float BarInset = 6;

    private static readonly PlateStyle Track = PlateStyle.Flat(Color.White.WithAlpha(0.18f), PlateStyle.Round);

    private readonly SampleAdTip tip = new(TextStyles.Card);
    private readonly QLocalizedLabel status = Ui.Text(ad.IsRewarded ? "Ads.RewardIn" : "Ads.ContinueIn", TextStyles.Heading, 0);
    private readonly Node barFill = new Node("Fill").On(PlateStyle.Flat(Palette.Reward, PlateStyle.Round));
    private readonly Node whileWaiting = Ui.Layer("Waiting");
    private readonly Node whenWatched = Ui.Layer("Watched").Hidden();
    private bool isWatched;
    private bool isClosed;

    /// <summary>The label that tells a sample ad from the game.</summary>
    internal static Node Mark(float width, Color color) =>
        Ui.Box(width, 72, Ui.Text("Ads.Sample", new TextStyle(TextStyles.Small.Size, Color.White)).Within(width - 28))
            .On(PlateStyle.Flat(color, PlateStyle.Round));

    protected override void Build()
    {
        // One order above the banner's canvas, so that the card covers the banner too.
        Node.With(new Canvas(DrawOrders.Outside + 1), new DontDestroyOnLoad()).Holding(
            Ui.Layer("Backdrop").With(new TapBlocker()).On(new PlateStyle(Palette.Frame, Palette.Ink, 0)),
            Ui.Layer("Light", Ui.Rays(Screen.Height, Color.White.WithAlpha(0.07f))).With(new Clip()),
            Mark(360, Palette.Ink.WithAlpha(0.6f)).Docked(Anchor.TopLeft, Margin, Margin + 22),
            Ui.Column(56, new Image("brand/logo").Sized(720, 300), Card(), Ui.Box(BarWidth, 300, Countdown(), WayOut())));
        // Only a rewarded ad can be left early, and OnClosed then gets false. Other ads offer no
        // way out until the countdown is over.
        if (ad.IsRewarded)
            Node.Add(Ui.CloseButton(Close).Docked(Anchor.TopRight, Margin, Margin));
    }

    protected override void Awake()
    {
        tip.ShowNext();
        Node.TweenOpacity(1, 0.2f).From(0).RealTime();
        StartRoutine(CountDown());
    }

    private Column Card()
    {
        var sheet = Ui.Column(
            24,
            Ui.Text("Ads.DidYouKnow", TextStyles.Title.On(Palette.Reward) with { Color = Palette.Reward }).Within(PopupFrame.ContentWidth),
            Ui.Hero(tip.Picture.Sized(420), 540),
            tip.Line.Sized(LineWidth, 220),
            Ui.Button("Ads.NextTip", Palette.Neutral, ClickNextTip, 480, Ui.SmallButtonHeight + 8));
        return Ui.Column(0, sheet.Padded(44).On(PlateStyle.Card))
            .Padded(new Insets(30, 30, 30, 48))
            .On(PlateStyle.Raised(Palette.Neutral, 80));
    }

    private Node Countdown() => whileWaiting.Holding(
        Ui.Column(28, status.Within(BarWidth), Ui.Box(BarWidth, BarHeight, barFill.Docked(Anchor.Left, BarInset)).On(Track)));

    private Node WayOut() => whenWatched.Holding(Ui.Column(
        28,
        Ui.Text(ad.IsRewarded ? "Ads.RewardEarned" : "Ads.Thanks", TextStyles.Heading).Within(BarWidth),
        Ui.Button(ad.IsRewarded ? "Common.Claim" : "Common.Continue", Palette.Go, Close).Named("Done")));

    private Routine CountDown()
    {
        const float FillHeight = BarHeight - 2 * BarInset;
        // Zero matches no rounded-up positive time, so the first pass sets the label.
        int shownSeconds = 0;
        for (float left = ad.Seconds; left > 0; left -= Time.RealDelta)
        {
            // The fill widens as left falls: 32 at the start, 390 halfway and close to 748 at the
            // end. Starting at its own height makes it a dot with whole round ends. The division
            // is never by zero, since an ad of 0 seconds skips the loop.
            barFill.Sized(float.Lerp(BarWidth - 2 * BarInset, FillHeight, left / ad.Seconds), FillHeight);
            // Seconds are rounded up and the label is set only when they change: 4.2 left reads 5,
            // and the loop never writes 0.
            if (shownSeconds != (int)MathF.Ceiling(left))
                status.SetValue(shownSeconds = (int)MathF.Ceiling(left));
            yield return Wait.Frame;
        }

        isWatched = true;
        whileWaiting.SetActive(false);
        whenWatched.SetActive(true);
        whenWatched.TweenScale(1, 0.3f).From(0.6f).Ease(Ease.OutBack).RealTime();
    }

    /// <summary>
    /// Asking for another tip counts as a click on the ad.
    /// </summary>
    private void ClickNextTip()
    {
        tip.ShowNext();
        ad.OnClick();
    }

    private void Close()
    {
        // Two buttons lead here and either can be tapped twice; the flag lets OnClosed run once
        // per card.
        if (isClosed)
            return;

        isClosed = true;
        Node.Destroy();
        ad.OnClosed(isWatched);
    }
}
