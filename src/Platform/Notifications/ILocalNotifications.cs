namespace Quabble.Platform;

/// <summary>
/// The device's scheduler of local notifications, which shows them at their time even while the game is closed. A schedule may be
/// cancelled and made before <see cref="RegisterChannel"/> has been called; the texts may hold emoji.
/// </summary>
public interface ILocalNotifications
{
    /// <summary>Makes the channel, and its group, that notifications are sent on.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Asks the player for leave to notify. The answer is the system's business; the request only says when it is over.</summary>
    NotificationPermissionRequest RequestPermission();

    /// <summary>Schedules one notification at a local date and time.</summary>
    void Schedule(string channelId, string title, string body, DateTime fireAt);

    /// <summary>Removes the game's notifications: those already shown, and then those still to come.</summary>
    void CancelAll();
}

/// <summary>A channel of notifications, in a named group. Badges, lights and vibration stay off.</summary>
public sealed record NotificationChannel(string GroupId, string GroupName, string Id, string Name, string Description);

/// <summary>A request for leave to notify, pending until the player or the system has answered.</summary>
public sealed class NotificationPermissionRequest
{
    public bool IsPending { get; set; }
}
