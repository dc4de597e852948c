/*
 * A tap goes through OnClick in the base class, which checks the feature's unlock, records the tap
 * and calls the subclass's Open. Subclasses supply the tracking name, what to open and, where the
 * button is gated, the feature it waits for.
 */
using Quabble.Features;

namespace Quabble.UI;

/// <summary>A home-screen button that records its tap and then opens something.</summary>
public abstract class HomeButton(string trackingName, INode face) : QButton
{
    /// <summary>The feature whose unlock level the button waits for; below it a tap opens nothing.</summary>
    protected virtual eFeatureType? Feature => null;

    public override void OnClick()
    {
        base.OnClick();
        // A null Feature skips the check. A locked tap returns before TrackUI, so it is not
        // recorded under the tracking name.
        if (Feature is { } feature && !GameFlowManager.IsUnlockFeature(feature))
        {
            EventNotification.TriggerNotUnlockYet();
            return;
        }

        UiStatusTrack.TrackUI(trackingName);
        Open();
    }

    protected abstract void Open();

    protected override void Build() => this.Sized(face.Node.Width, face.Node.Height).Pressable(face);
}

public sealed class UIButtonSetting(INode face) : HomeButton("Setting", face)
{
    protected override void Open() => PopupSetting.gInstance.SShow();
}

public sealed class UIButtonShop(INode face) : HomeButton("Shop", face)
{
    protected override void Open() => UIController.Instance.ShowShop();
}

/// <summary>
/// Opens the same shop under the same tracking name as UIButtonShop, but only once the Shop feature
/// is unlocked.
/// </summary>
public sealed class UiButtonOpenShop(INode face) : HomeButton("Shop", face)
{
    protected override eFeatureType? Feature => eFeatureType.Shop;

    protected override void Open() => UIController.Instance.ShowShop();
}

public sealed class UIButtonShopSkin(INode face) : HomeButton("Shop Skin", face)
{
    protected override eFeatureType? Feature => eFeatureType.ShopSkin;

    protected override void Open() => UIController.Instance.ShowShopSkin();
}
