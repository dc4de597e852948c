using Newtonsoft.Json;

namespace Quabble.Services;

/// <summary>The dated window of a seasonal event, in Unix seconds; the end is exclusive.</summary>
public sealed class EventCalendarSpecial : ICheckedRecord
{
    public bool enableEvent;
    public int startDate;
    public int endDate;

    [JsonIgnore]
    public DateTime StartDate => DateTime.UnixEpoch.AddSeconds(startDate);

    [JsonIgnore]
    public DateTime EndDate => DateTime.UnixEpoch.AddSeconds(endDate);

    /// <summary>Whether the window is open now. Readers test <see cref="enableEvent"/> themselves.</summary>
    public bool HasEvent() => Clock.UtcNow >= StartDate && Clock.UtcNow < EndDate;

    /// <summary>A window that ends before it starts opens on no day: it is switched off, in words.</summary>
    public void Check()
    {
        if (endDate >= startDate)
            return;

        Outside.Refuse("A dated calendar's window", $"{StartDate:u} to {EndDate:u}", "ends before it starts, and is left out");
        enableEvent = false;
    }
}
