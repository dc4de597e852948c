namespace Quabble.Shell;

/// <summary>The time as a web server tells it, asked for about once a minute.</summary>
public sealed class OnlineDateTimeUtility : InitObject
{
    private const float RequestInterval = 60;

    private float timeRequest;

    public static event Action<DateTime>? OnRequestDateTimeSuccess;

    /// <summary>The UTC time of the last answer. It does not advance between answers.</summary>
    public static DateTime currentDateTime { get; private set; }

    /// <summary>Whether any answer has come; until then the date is not to be trusted.</summary>
    public static bool IsSuccess { get; private set; }

    public static DateTime GetDateTimeToday() => DateTime.SpecifyKind(currentDateTime.Date, DateTimeKind.Unspecified);

    public override void Init(float offlineSeconds) => StartRoutine(RequestTime());

    public override void OnUpdate(float interval)
    {
        timeRequest += interval;
        if (timeRequest <= RequestInterval)
            return;

        timeRequest = 0;
        StartRoutine(RequestTime());
    }

    private static Routine RequestTime()
    {
        var call = Web.Head(WebHosts.Clock);
        yield return call.Done;
        if (!call.IsSuccess || call.Date is not { } time)
            yield break;

        IsSuccess = true;
        currentDateTime = time;
        OnRequestDateTimeSuccess?.Invoke(time);
        Log.Info($"Online time loaded: {time}");
    }
}
