/*
 * Checks the claim rule on a stored achievement record without any screen. The record is given a
 * progress, Claim is called, and the result is compared with the claims counted, the signal raised
 * and the rewards owed. Each case builds on the claims of those before it.
 */
namespace Quabble.Tests;

public sealed class AchievementRulesTests
{
    // Achievement 1 counts won levels; with the balance test on, its milestones are 3, 10, 30, 60 and 120.
    [GameFact]
    public void AReachedMilestoneIsClaimedOnceAndItsRewardIsOwedInTheSameCall()
    {
        var stored = new PlayerPrefsValue<AchievementData>(string.Format(AchievementData.KeyFormat, 1), new AchievementData { id = 1 });
        var record = stored.Value;
        record.SetPrefData(stored);
        var milestones = record.GetConfig()!.Milestones;
        int claims = 0;
        AchievementManager.onAchievementClaim += () => claims++;

        // Each case: the progress set, whether a claim is made, and the claims counted after it.
        var cases = new (int Progress, bool Claims, int Claimed)[] { (2, false, 0), (3, true, 1), (3, false, 1), (120, true, 2), (120, true, 3) };
        // Progress 3 meets the first target, and the same 3 then falls short of the next, which is
        // 10. Progress 120 covers several targets, yet each call claims just one.
        foreach (var (progress, claimsNow, claimed) in cases)
        {
            record.SetProcess(progress);
            // Read before the claim, which moves the record on to its next milestone.
            var milestone = record.GetCurrentMilestone();
            int owed = OwedRewards.All.Count;
            var claim = AchievementRules.Claim(record);

            Assert.Equal((progress, claimsNow, claimed, claimed), (progress, claim is not null, record.numberClaimed, claims));
            Assert.Equal(owed + (claimsNow ? 1 : 0), OwedRewards.All.Count);
            if (claim is not null)
            {
                Assert.Same(milestone, claim.Milestone);
                Assert.Equal((milestone!.reward.prizeType, milestone.reward.amount), (claim.Reward.prizeType, claim.Reward.amount));
                Assert.Contains(claim.Reward, OwedRewards.All);
            }
        }

        // Three claims are made in all, so the fourth milestone, 60, is next.
        Assert.Equal(milestones[3], record.GetCurrentMilestone());
        Assert.Equal(3, stored.Value.numberClaimed);
    }
}
