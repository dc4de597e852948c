namespace Vexa;

/// <summary>The default provider's rewarded ad.</summary>
public sealed class RewardVideoDefault(string adId) : SingleUnitProvider<AdUnitRewarded>(adId), IRewardedVideoProvider
{
    private Action? _onClose;

    /// <summary>Runs after the next close, whether or not the reward was earned.</summary>
    public void SetOnClose(Action? callback) => _onClose = callback;

    public bool Show(Action? onReceive)
    {
        if (!Unit.IsReady)
            return false;

        Unit.SetOnReceived(onReceive);
        return ShowUnit(Unit, () => Callbacks.Take(ref _onClose)?.Invoke());
    }

    protected override void Load()
    {
        if (!Unit.IsLoading)
            base.Load();
    }
}
