namespace Quabble.Platform;

/// <summary>What all ad formats have in common. Every event begins with the ad unit's id.</summary>
public interface IAdFormat
{
    event Action<string, AdInfo>? Loaded;

    event Action<string, AdError>? LoadFailed;

    event Action<string, AdInfo>? Clicked;

    event Action<string, AdInfo>? RevenuePaid;

    /// <summary>A full-screen ad has come up, or a banner has expanded.</summary>
    event Action<string, AdInfo>? Displayed;

    /// <summary>A full-screen ad has closed, or a banner has collapsed.</summary>
    event Action<string, AdInfo>? Hidden;

    void SetExtraParameter(string unitId, string name, string value);
}
