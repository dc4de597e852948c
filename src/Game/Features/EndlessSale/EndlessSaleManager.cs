using Quabble.Events;

namespace Quabble.Features;

/// <summary>
/// The weekend chain: where it stands and when it ends. A sale begins only as the game starts, on a Friday, Saturday or Sunday of the
/// device's calendar once the weekly event counts its second week, and ends at the next Monday's midnight. Joining the weekly event
/// counts the week of joining twice, so the first weekend of a player's first week of the event already brings a sale.
/// </summary>
public sealed class EndlessSaleManager : TimedOffer<EndlessSaleManager>
{
    public const int MaxPack = 81;

    /// <summary>The packs on show at once.</summary>
    public const int ShownPacks = 6;

    private const float StartCheckDelay = 3;

    private static readonly DayOfWeek[] daysActive = [DayOfWeek.Friday, DayOfWeek.Saturday, DayOfWeek.Sunday];

    // A loop, not a query: a search over days would be compiled in the frame of the popup that first asks.
    private static bool IsActiveOn(DayOfWeek day)
    {
        foreach (var active in daysActive)
        {
            if (active == day)
                return true;
        }

        return false;
    }

    // A sale ends at the Monday's midnight after it begins, never more than a week ahead.
    private readonly PlayerPrefsValue<DateTime> endDay =
        new("EndDayElSale", new DateTime(1970, 1, 1)) { Check = Outside.NoLaterThan(TimeSpan.FromDays(7)) };
    private readonly PlayerPrefsValue<int> indexPack =
        new("IndexPackElSale", 1) { Check = (key, id) => Outside.Within(key, id, 1, MaxPack + 1, MaxPack + 1) };

    private bool isChainSound;

    /// <summary>Set as a sale begins; the home screen clears it as it shows the chain.</summary>
    public static bool IsFirstSale { get; set; }

    /// <summary>The chain follows the currency: a game that runs on tickets has none.</summary>
    public static bool IsForceDisable => RemoteConfigCurrencySingleton.IsCurrencyTicket();

    /// <summary>The id of the next pack to collect; one past the last once the chain is done.</summary>
    public int IdPack => indexPack.Value;

    public bool IsActiveElS => isChainSound && GetTimeRemain > 0 && IdPack <= MaxPack;

    public static bool IsActive() => Instance is { IsActiveElS: true };

    /// <summary>The pack that enters the chain's last place once the first is collected.</summary>
    public bool HasPackWait(out int id)
    {
        id = IdPack + ShownPacks - 1;
        return id <= MaxPack;
    }

    /// <summary>The next pack is collected: the one after it becomes the next.</summary>
    public void ReceivedPack()
    {
        indexPack.Value = IdPack + 1;
        IsBought = IdPack > MaxPack;
        if (IsBought)
            AnnounceEnd();
    }

    /// <summary>Begins a sale at pack 1, to the next Monday's midnight; a chain with a damaged pack begins none.</summary>
    public void NewElSale()
    {
        isChainSound = EndlessSaleConfig.IsChainSound(MaxPack);
        if (!isChainSound)
            return;

        var today = Now.Date;
        var end = today.AddDays(((int)DayOfWeek.Sunday - (int)today.DayOfWeek + 7) % 7 + 1);
        endDay.Value = end;
        indexPack.Value = 1;
        Restart((float)(end - Now).TotalSeconds);
        AnnounceTime(GetTimeRemain);
        IsFirstSale = true;
    }

    public override void Init(float offlineSeconds)
    {
        Restart((float)(endDay.Value - Now).TotalSeconds, isBought: IdPack > MaxPack);
        if (GetTimeRemain > 0)
            isChainSound = EndlessSaleConfig.IsChainSound(MaxPack);
        Delay.Seconds(StartCheckDelay, CheckNewSale);
    }

    private static DateTime Now => DateTime.SpecifyKind(Clock.Now, DateTimeKind.Unspecified);

    // Only at the start of a run: a weekend that begins while the game is open brings no sale until it is started again.
    private void CheckNewSale()
    {
        if (Instance != this || GetTimeRemain > 0 || IsForceDisable || !IsActiveOn(Now.DayOfWeek))
            return;

        var weekly = GameEventManager.WeeklyEvent;
        if (!weekly.IsInitialised || weekly.GetCurrentWeek() <= 1)
            return;

        NewElSale();
    }
}
