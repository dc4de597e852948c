/*
 * Runs the game on a simulated device whose clock is set beforehand, then checks the reminders it
 * has scheduled. Two tests launch the whole game and read the schedule back from the device's
 * file, so they see what outlives the process. The last one calls the scheduling code directly
 * through a subclass that records fire times, which lets it place the clock exactly on the
 * four-hour limit.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Quabble.Tests;

public sealed class NotificationTests
{
    // The day's reminders go out a minute before 08:00, 12:00 and 20:00, for an hour that is at least four hours ahead.
    [Theory]
    [InlineData("2025-06-11T07:30+02:00", "06-11 11:59, 06-11 19:59")]
    [InlineData("2025-06-11T16:30+02:00", "")]
    [InlineData("2025-06-11T03:59+02:00", "06-11 07:59, 06-11 11:59, 06-11 19:59")]
    public void TheScheduleHoldsTheDaysRemindersAndFourReturnReminders(string start, string today)
    {
        // The clock is set before the launch because the schedule is worked out from it. At 07:30,
        // 08:00 is half an hour away and is dropped, while 12:00 is four and a half hours away and
        // stays; at 16:30 even 20:00 is too near.
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(start, CultureInfo.InvariantCulture) };
        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Wait(1);
        });

        var scheduled = Scheduled(device);
        Assert.Equal(today, string.Join(", ", scheduled.Where(n => n.FireAt.Day == 11).Select(n => n.FireAt.ToString("MM-dd HH:mm"))));
        // Three whole days follow the start, with three reminders on each.
        Assert.Equal(9, scheduled.Count(n => n.FireAt.Day is 12 or 13 or 14));
        var returns = scheduled.Where(n => NotificationTexts.Return.Any(text => text.title == n.Title)).ToList();
        // The return reminders fall 4, 7, 10 and 14 days after the start, all in the evening slot.
        Assert.Equal(["06-15 19:59", "06-18 19:59", "06-21 19:59", "06-25 19:59"], returns.Select(n => n.FireAt.ToString("MM-dd HH:mm")));
        Assert.Equal(4, returns.Select(n => n.Title).Distinct().Count());
        Assert.All(scheduled, n => Assert.Equal(NotificationControllerBase._Channel_Id, n.Channel));
    }

    [Fact]
    public void TheScheduleIsMadeAgainEachMinuteFromTheTimeOfThatMinuteAndLeaveIsAskedOnce()
    {
        // At 07:58 noon is four hours and two minutes ahead, so the first schedule still holds its
        // reminder.
        using var device = new TestDevice { Clock = DateTimeOffset.Parse("2025-06-11T07:58+00:00", CultureInfo.InvariantCulture) };
        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Wait(1);
            Assert.Contains(((LocalNotifications)PlatformServices.Notifications).Scheduled, n => n.FireAt == new DateTime(2025, 6, 11, 11, 59, 0));

            // Past 08:00 the noon reminder is less than four hours ahead, and goes at the next rebuild.
            Driver.Now += TimeSpan.FromMinutes(2);
            // Waiting longer than a minute makes sure that a rebuild falls inside the wait.
            Driver.Wait(61);
        });
        // The second launch on the same device tells the two journal counts apart: permission
        // stays at one entry, while the channel is registered again at this start.
        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Wait(1);
        });

        Assert.DoesNotContain(Scheduled(device), n => n.FireAt.Day == 11 && n.FireAt.Hour < 19);
        string[] journal = File.ReadAllLines(device.PathOf("journals/notifications.jsonl"));
        Assert.Single(journal, line => line.Contains("\"change\":\"permission\""));
        Assert.Equal(2, journal.Count(line => line.Contains("\"change\":\"channel\"")));

        // Every title is one of the fixed texts, emoji and all.
        var daily = NotificationTexts.Daily.Select(text => text.title).ToList();
        // The emoji is several code points joined by U+200D and ended by U+FE0F. Both are
        // invisible, so the escapes show whether an edit to the text has dropped one.
        Assert.Contains("\U0001F93C\u200D\u2642\uFE0F ", daily[4]);
        Assert.All(Scheduled(device), n => Assert.True(daily.Contains(n.Title) || NotificationTexts.Return.Any(text => text.title == n.Title)));
    }

    [GameFact]
    [StartAt("2025-06-11T00:00+02:00")]
    public void AReminderExactlyFourHoursAheadStillGoesOut()
    {
        var reminders = new RecordedReminders();
        Driver.Now = DateTimeOffset.Parse("2025-06-11T04:00+02:00", CultureInfo.InvariantCulture);
        // At 04:00 the 08:00 slot is exactly four hours ahead and still counts. The four times are
        // today's and those of the next three days.
        reminders.ScheduleDailyTime([], 8);
        Assert.Equal(new DateTime(2025, 6, 11, 7, 59, 0), reminders.Times[0]);
        Assert.Equal(4, reminders.Times.Count);
    }

    private static List<ScheduledNotification> Scheduled(TestDevice device) =>
    [
        .. JObject.Parse(File.ReadAllText(device.PathOf(LocalNotifications.FileName)))["scheduled"]!
            .Select(entry => entry.ToObject<ScheduledNotification>()!),
    ];

    /// <summary>
    /// Keeps the fire times alone, in the order they are pushed; titles and bodies are dropped.
    /// </summary>
    private sealed class RecordedReminders : NotificationControllerBase
    {
        public List<DateTime> Times { get; } = [];

        public override void Init()
        {
        }

        public override void CancelAllNotification() => Times.Clear();

        public override void PushNotification(string title, string body, DateTime fireAt) => Times.Add(fireAt);
    }
}
