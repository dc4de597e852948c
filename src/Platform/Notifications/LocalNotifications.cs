namespace Quabble.Platform;

/// <summary>
/// Keeps the current schedule in "notifications.json" in the data folder, where it can be read, and notes every change in the
/// journals. A desktop has no scheduler that runs while the game is closed, so nothing is ever shown.
/// </summary>
public sealed class LocalNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private readonly List<NotificationChannel> channels = [];
    private readonly List<ScheduledNotification> scheduled = [];

    public static ServiceJournal Journal { get; } = new("notifications");

    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    public void RegisterChannel(NotificationChannel channel)
    {
        channels.RemoveAll(known => known.Id == channel.Id);
        channels.Add(channel);
        Journal.Append(new { change = "channel", channel.GroupId, channel.Id, channel.Name });
        Store();
    }

    public NotificationPermissionRequest RequestPermission()
    {
        Journal.Append(new { change = "permission" });
        return new NotificationPermissionRequest { IsPending = false };
    }

    public void Schedule(string channelId, string title, string body, DateTime fireAt)
    {
        var notification = new ScheduledNotification(channelId, title, body, DateTime.SpecifyKind(fireAt, DateTimeKind.Unspecified));
        scheduled.Add(notification);
        Journal.Append(new { change = "schedule", channel = channelId, title, fireAt = notification.FireAt });
        Store();
    }

    public void CancelAll()
    {
        var now = Clock.Now;
        int shown = scheduled.Count(notification => notification.FireAt <= now);
        Journal.Append(new { change = "cancel", shown, scheduled = scheduled.Count - shown });
        scheduled.Clear();
        Store();
    }

    private void Store() => SafeFile.Write(FileName, Json.WriteIndented(new
    {
        channels,
        scheduled = scheduled.OrderBy(notification => notification.FireAt),
    }));
}

/// <summary>A notification waiting for its local time.</summary>
public sealed record ScheduledNotification(string Channel, string Title, string Body, DateTime FireAt);
