namespace Vexa;

/// <summary>Checks that the game has a say in loading interstitials.</summary>
public sealed class AdInterstitialLoadPermissionValidator : IValidatorService<IAdInterstitialLoadPermission>
{
    public EValidatorLevel Level => EValidatorLevel.Warning;
}

/// <summary>Checks that the game has a say in loading rewarded ads.</summary>
public sealed class AdRewardedLoadPermissionValidator : IValidatorService<IAdRewardedLoadPermission>
{
    public EValidatorLevel Level => EValidatorLevel.Warning;
}

/// <summary>Checks that there is an ad service.</summary>
public sealed class AdServiceValidator : IValidatorService<IAdService>
{
    public EValidatorLevel Level => EValidatorLevel.Error;
}

/// <summary>Checks that the SDK can learn of removed ads.</summary>
public sealed class RemoveAdsStatusValidator : IValidatorService<IRemoveAdsStatus>
{
    public EValidatorLevel Level => EValidatorLevel.Warning;
}

/// <summary>Checks that the bidding ids can be read.</summary>
public sealed class AdmobBiddingIdsProviderValidator : IValidatorService<IAdmobBiddingIdsProvider>
{
    public EValidatorLevel Level => EValidatorLevel.Error;
}

/// <summary>Checks that the SDK can reach analytics.</summary>
public sealed class FirebaseTrackingValidator : IValidatorService<IFirebaseTracking>
{
    public EValidatorLevel Level => EValidatorLevel.Error;
}

/// <summary>Checks that the SDK can reach remote configuration.</summary>
public sealed class RemoteConfigValidator : IValidatorService<IRemoteConfig>
{
    public EValidatorLevel Level => EValidatorLevel.Error;
}

/// <summary>Checks that the SDK's settings asset loads.</summary>
public sealed class VexaSettingValidator : IValidatorT<VexaSetting>
{
    public EValidatorLevel Level => EValidatorLevel.Error;

    public bool IsValid => VexaSetting.IsExist;
}

/// <summary>Checks that there are ad units to fall back on.</summary>
public sealed class AdConfigMaxValidator : IValidatorT<AdConfigMaxValidator>
{
    public EValidatorLevel Level => EValidatorLevel.Error;

    public bool IsValid => AdConfigMax.IsExist;
}
