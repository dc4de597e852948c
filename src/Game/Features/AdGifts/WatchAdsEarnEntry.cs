using System.Globalization;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>
/// A shop strip that pays a little currency for a rewarded ad. While its cooldown runs it counts down, and once the day's claims
/// are used up it hides until a later day.
/// </summary>
/// <remarks>The strip stays on its holder, which is never hidden, so that it looks at the day again each time the shop opens.</remarks>
public abstract class WatchAdsEarnEntry : UpdateOptimizeBehaviour
{
    public const string earnPosition = "shop";

    private const float Height = 200;
    private const float Inset = 26;

    private readonly Node strip;
    private readonly Node groupInterval;
    private readonly Node groupNotInterval;
    private readonly Label txtTimeLeft = new(TextStyles.Heading.On(Palette.Muted));
    private readonly Node notification = SeedNotification.Dot();
    private readonly Node earnTransform;
    private AdsScript script = new();

    protected WatchAdsEarnEntry(float width, string titleKey, string picture, string icon)
    {
        txtAmount = new Label(TextStyles.Heading.On(Palette.Reward));
        earnTransform = Ui.Picture(picture, 150).Node;
        groupInterval = Ui.Box(300, Ui.SmallButtonHeight,
            Ui.Button("Watch", Palette.Neutral, ClickCollect, 300, Ui.SmallButtonHeight,
                Ui.Icon("video", 70), Ui.Caption("AdGift.Watch", Palette.Neutral, 170)),
            notification.At(Anchor.TopRight, -6, -6)).Named("Ready");
        groupNotInterval = Ui.Box(300, Ui.SmallButtonHeight, Ui.Row(12, Ui.Icon("clock", 64), txtTimeLeft))
            .On(PlateStyle.Flat(Palette.Ink.WithAlpha(0.55f), PlateStyle.Round)).Named("Cooldown");
        strip = Ui.Box(width, Height,
                earnTransform.Docked(Anchor.Left, Inset),
                Ui.Column(4,
                    Ui.Text(titleKey, TextStyles.CardHeading).Within(width - 560),
                    Ui.Row(10, Ui.Icon(icon, 60), txtAmount)).Docked(Anchor.Left, 200),
                groupInterval.Docked(Anchor.Right, Inset),
                groupNotInterval.Docked(Anchor.Right, Inset))
            .On(PlateStyle.Tile).Named("AdGift");
    }

    protected Label txtAmount { get; }

    protected abstract AdGiftClock Gift { get; }

    protected abstract int Amount { get; }

    /// <summary>The last text of the countdown.</summary>
    public string timeLeft => txtTimeLeft.Text;

    public void UpdateState()
    {
        bool ready = Gift.IsCooldown();
        groupInterval.SetActive(ready);
        groupNotInterval.SetActive(!ready);
        notification.SetActive(ready);
        if (!ready)
            txtTimeLeft.Text = Gift.GetTimeLeft().ToString(@"mm\:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>Hides the strip, and lets the shop close the gap.</summary>
    public void OutOfAds(bool isOut)
    {
        strip.SetActive(!isOut);
        Node.Size = isOut ? Vector2.Zero : strip.Size;
    }

    public void ClickCollect()
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, script.timeCdt));
        SdkBridge.ShowRewarded(() =>
        {
            int earned = Earn(span, "rewarded_earn_ticket_" + earnPosition);
            OutOfAds(Gift.IsOutOfAds(script.limit));
            Fly(earned, earnTransform);
            UpdateState();
        }, EventNotification.TriggerAdsNotAvailable, "rewarded_earn_ticket_" + earnPosition, eAdsRewardType.None);
    }

    /// <summary>Starts the cooldown and grants the currency, through the gift's rules; returns the amount granted.</summary>
    protected abstract int Earn(TimeSpan cooldown, string placement);

    /// <summary>Flies the granted currency from the strip's picture to its counter.</summary>
    protected abstract void Fly(int amount, INode from);

    protected override void Build() => Node.Sized(strip.Width, strip.Height).Holding(strip);

    /// <summary>A new day starts the count again before the limit is tested, so that a strip hidden yesterday comes back.</summary>
    protected override void OnEnable()
    {
        Gift.CheckNewDay();
        txtAmount.Text = Localization.Number(Amount);
        base.OnEnable();
        script = AdGiftClock.Script;
        OutOfAds(Gift.IsOutOfAds(script.limit));
    }

    protected override void DoUpdate() => UpdateState();
}
