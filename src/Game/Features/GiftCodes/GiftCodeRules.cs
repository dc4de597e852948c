namespace Quabble.Features;

/// <summary>The redeeming of a gift code: the check, the code marked as used and its rewards owed, in one frame.</summary>
public static class GiftCodeRules
{
    /// <summary>Redeems a typed code; null, tracked as a failure, for an unknown or used one.</summary>
    public static QGameReward[]? Redeem(string typed)
    {
        string code = typed.Trim();
        if (GiftCode_Core.GetGiftCfg(code) is not { } gift || !gift.IsContainCode(code) || GiftCode_Core.CodeUsed(code))
        {
            GiftCode_Tracking.GiftCodeTracking(false, "");
            return null;
        }

        GiftCode_Core.UseCode(code);
        var owed = OwedRewards.Enter(gift.rewards.Select(reward => new QGameReward(reward)));
        GiftCode_Tracking.GiftCodeTracking(true, code);
        return owed;
    }
}
