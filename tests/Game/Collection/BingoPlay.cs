namespace Quabble.Tests;

/// <summary>What the tests that press bingo's cards have in common.</summary>
internal static class BingoPlay
{
    /// <summary>Waits out a press, opening and collecting the gifts that it brings.</summary>
    public static void PressThrough(BingoEvent_UI_Popup card)
    {
        Driver.Until(() => card.IsPressing, "the press to begin");
        while (card.IsPressing)
        {
            if (Driver.Sees<BingoEvent_UI_GiftReward>() && Driver.Sees("Claim"))
                CollectGift();
            Driver.Wait(0.1f);
        }
    }

    /// <summary>Claims the gift on show and continues past its rewards.</summary>
    public static void CollectGift()
    {
        Driver.Tap("Claim");
        Driver.Until(() => Driver.Sees("Continue"), "the gift's rewards");
        Driver.Tap("Continue");
        Driver.Until(() => !Driver.Sees<BingoEvent_UI_GiftReward>(), "the gift to close");
    }
}
