namespace Quabble.Features;

/// <summary>The reminders through the platform's local notifications. Leave to notify is asked once an installation.</summary>
public sealed class NotificationController : NotificationControllerBase
{
    private static readonly NotificationChannel Channel =
        new("Main", "Main notifications", _Channel_Id, "Default Channel", "Generic notifications");

    private static readonly PlayerPrefsValue<int> requested = new("isRequestNotification", 0);

    public static bool isRequestNotification
    {
        get => requested.Value == 1;
        set => requested.Value = value ? 1 : 0;
    }

    private static ILocalNotifications Service => PlatformServices.Notifications;

    public override void Init()
    {
        Service.RegisterChannel(Channel);
        if (isRequestNotification)
            return;

        isRequestNotification = true;
        App.StartRoutine(RequestAuthorization());
    }

    public override void CancelAllNotification() => Service.CancelAll();

    public override void PushNotification(string title, string body, DateTime fireAt) => Service.Schedule(_Channel_Id, title, body, fireAt);

    /// <summary>Waits out the request; what the player answers is the system's to keep.</summary>
    private static Routine RequestAuthorization()
    {
        var request = Service.RequestPermission();
        while (request.IsPending)
            yield return Wait.Frame;
    }
}
