namespace Quabble.Services;

/// <summary>How a player is expected to pay for the game.</summary>
public enum UserClass
{
    /// <summary>Not decided yet.</summary>
    None,

    /// <summary>Watches ads.</summary>
    IAA,

    /// <summary>Came from a campaign aimed at buyers.</summary>
    IAP,

    /// <summary>Has bought.</summary>
    Purchase,
}
