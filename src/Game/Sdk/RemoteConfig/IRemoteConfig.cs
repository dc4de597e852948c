namespace Vexa;

/// <summary>The remote values that the game lends to the SDK.</summary>
public interface IRemoteConfig : IGlobalService<IRemoteConfig>
{
    bool IsDataFetched { get; }

    /// <summary>The default until the fetch has completed; after it the key's text, which is empty for a key with no value.</summary>
    string GetRemoteConfigData(string key, string defaultValue);
}
