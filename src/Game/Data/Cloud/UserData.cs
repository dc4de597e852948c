using System.Runtime.Serialization;
using Newtonsoft.Json.Linq;

namespace Quabble.Data;

/// <summary>The player's progress as the profile service stores it. Member names and their order are the wire format.</summary>
public sealed class UserData
{
    public string DeviceId { get; set; } = "";
    public int Coin { get; set; }
    public int Level { get; set; }
    public bool AdsRemove { get; set; }
    public List<string> Skins { get; set; } = [];
    public VipData Vip { get; set; } = new();
    public JToken? Battlepass { get; set; }
    public List<KVInt> Boosters { get; set; } = [];
    public List<int> Avatars { get; set; } = [];
    public List<int> Frames { get; set; } = [];
    public List<KVInt2>? Achievements { get; set; }

    /// <summary>The VIP pass as the profile carries it; the game's start connects it to the pass above the data.</summary>
    public static Func<VipData> GatherVip { get; set; } = () => new();

    /// <summary>The battle pass's record as the profile carries it, connected in the same way.</summary>
    public static Func<object?> GatherBattlePass { get; set; } = () => null;

    /// <summary>The achievements' claims as the profile carries them, connected in the same way.</summary>
    public static Func<List<KVInt2>?> GatherAchievements { get; set; } = () => null;

    /// <summary>An empty record of the battle pass's kind, which touches nothing of the game's, connected in the same way.</summary>
    public static Func<object?> BlankBattlePass { get; set; } = () => null;

    /// <summary>
    /// Writes a blank copy of every kind of member once, off the game's thread, so that the writer has learnt their forms before the
    /// first upload. A skin given in a popup's first frame, as the surprise gift's is, uploads the progress in that frame, and the
    /// launch's first upload spent most of its 9 to 23 ms there learning them.
    /// </summary>
    public static void WriteAhead()
    {
        var blankPass = BlankBattlePass();
        Task.Run(() => Json.Write(new UserData
        {
            Skins = [""],
            Battlepass = JToken.Parse(Json.Write(blankPass)),
            Boosters = [new KVInt()],
            Avatars = [0],
            Frames = [0],
            Achievements = [new KVInt2()],
        }));
    }

    /// <summary>A copy of the progress as it stands now.</summary>
    public static UserData Gather() => new()
    {
        DeviceId = Device.Id,
        Coin = PersistentData.GetCoin(),
        Level = PersistentData.GetCurrentLevel(),
        AdsRemove = SdkBridge.IsPurchaseRemoveAds,
        Skins = PersistentData.GetSkinsOwn(),
        Vip = GatherVip(),
        Battlepass = JToken.Parse(Json.Write(GatherBattlePass())),
        Boosters = PersistentData.GetStateAllBoosters(),
        Avatars = [.. ProfileManager.GetAvatarOwn()],
        Frames = [.. ProfileManager.GetFrameOwn()],
        Achievements = GatherAchievements(),
    };

    // A null from the service must not stop a restore half-way, and no number from it is taken unchecked.
    [OnDeserialized]
    private void DropNulls(StreamingContext context)
    {
        Coin = Outside.Balance("The server copy's Coin", Coin);
        Level = PersistentData.CheckLevel("The server copy's Level", Level);
        Skins = [.. (Skins ?? []).Where(id => id != null)];
        Boosters = [.. (Boosters ?? []).Where(booster => booster?.key != null)];
        foreach (var booster in Boosters)
            booster.value = Outside.Balance($"The server copy's {booster.key}", booster.value);
        Vip ??= new();
        Avatars ??= [];
        Frames ??= [];
    }
}
