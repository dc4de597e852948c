/*
 * Shows the unit if it is ready, and otherwise runs the close callback at once, so that a caller
 * waiting for it can go on.
 */
namespace Vexa;

/// <summary>The default provider's interstitial.</summary>
public sealed class InterstitialDefault(string adId) : SingleUnitProvider<AdUnitInterstitial>(adId), IInterstitialProvider
{
    public bool Show(Action? onClose)
    {
        if (Unit.IsReady)
            return ShowUnit(Unit, onClose);

        onClose?.Invoke();
        return false;
    }
}
