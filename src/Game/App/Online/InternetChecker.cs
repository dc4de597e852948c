/*
 * Watch runs a check, waits for the interval that the check chose, and repeats while the remote
 * switch is on. A check shows or closes the notice, and the retry button closes it too. Both ways
 * of closing depend on flags that Show and Close set as their fades begin and end, so a call that
 * comes while the notice is moving may do nothing.
 */
using Quabble.UI;

namespace Quabble.Shell;

/// <summary>The notice that slides in while the device has no connection, if the remote switch asks for one.</summary>
public sealed class InternetChecker : Component
{
    private const float OnlineInterval = 5;
    private const float OfflineInterval = 1;
    private const float SlideSeconds = 0.35f;
    private const int FirstCheckedLevel = 2;

    private static readonly Vector2 HiddenOffset = new(0, 100);

    private readonly Node popup = new("OfflineNotice");
    private Node card = new();
    private float checkInternetInterval = OnlineInterval;
    /// <summary>
    /// True only while the notice is fully in view: Show sets it when its fade ends, and Close
    /// clears it as it begins.
    /// </summary>
    private bool canClose;
    private bool isCanRetry = true;
    private bool isShowPopup;

    public static bool HasInternetConnection() => Device.IsOnline;

    public void Retry()
    {
        if (isCanRetry)
            Close(isRetry: true);
    }

    public void CheckInternetConnection()
    {
        // A player below level 2 counts as fine even when offline, so the notice does not
        // interrupt the first level.
        bool isFine = HasInternetConnection() || PersistentData.GetCurrentLevel() < FirstCheckedLevel;
        checkInternetInterval = isFine ? OnlineInterval : OfflineInterval;
        if (isFine)
            Close();
        else if (!isShowPopup)
            Show();
    }

    public void Show()
    {
        popup.SetActive(true);
        canClose = false;
        // Until the fade ends, a close is ignored. The fade's 0.35 seconds must stay shorter than
        // the 1 second offline interval, or the next round of Watch would find isShowPopup still
        // false and start Show again.
        popup.Faded(0).TweenOpacity(1, SlideSeconds).OnComplete(() => canClose = isCanRetry = isShowPopup = true);
        card.TweenAnchoredMove(Vector2.Zero, SlideSeconds).From(HiddenOffset).Ease(Ease.OutQuad);
    }

    public void Close(bool isRetry = false)
    {
        if (!canClose)
            return;

        // Cleared before the fade starts, so that a second tap or a round of Watch cannot start
        // the closing again.
        canClose = false;
        card.TweenAnchoredMove(HiddenOffset, SlideSeconds).From(Vector2.Zero).Ease(Ease.OutQuad);
        popup.Faded(1).TweenOpacity(0, SlideSeconds).OnComplete(() =>
        {
            popup.SetActive(false);
            if (isRetry)
            {
                // isShowPopup is still true here, so this check sets the interval but cannot show
                // the notice; if the device is still offline, a later round of Watch does.
                CheckInternetConnection();
                isCanRetry = false;
            }

            isShowPopup = false;
        });
    }

    protected override void Build()
    {
        var message = Ui.Column(28,
            Ui.Box(260, 260, Ui.Icon("globe", 240), Ui.Icon("warning", 120).At(Anchor.BottomRight, -30, 40)),
            Ui.Text("Offline.Title", TextStyles.CardHeading).Within(PopupFrame.ContentWidth),
            Ui.Line("Offline.Line"),
            Ui.Button("Offline.Retry", Palette.Neutral, Retry)).Padded(48).On(PlateStyle.Card);
        card = Ui.Column(0, message).Padded(new Insets(32, 32, 32, 54)).On(PlateStyle.Raised(Palette.Frame, 80)).Node;
        Node.With(new Canvas(DrawOrders.Outside)).Add(popup.Stretched().Hidden()).Holding(Ui.Dimmer(), card);
    }

    protected override void Start() => StartRoutine(Watch());

    private Routine Watch()
    {
        // The switch is read anew each round. Once it is off the loop ends for good, and the close
        // below takes down a notice that is in view.
        while (RemoteConfigControl.IsCheckInternet)
        {
            CheckInternetConnection();
            yield return Wait.Seconds(checkInternetInterval);
        }

        Close();
    }
}
