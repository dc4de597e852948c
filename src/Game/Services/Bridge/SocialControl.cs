namespace Quabble.Services;

/// <summary>Opens the game's page in the store.</summary>
public sealed class SocialControl : sSingleton<SocialControl>
{
    public SocialControl() => keepAcrossScenes = true;

    public string url => "market://details?id=" + Uri.EscapeDataString(Settings.Get("store.applicationId", ""));

    public void Rate() => PlatformServices.Links.Open(url);
}
