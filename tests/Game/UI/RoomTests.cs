/*
 * Measures rectangles on live screens and fails when two of them meet. The first case holds the
 * home menu at a fixed time on four levels, makes the character speak in turn in each mood and
 * compares every bubble with the side buttons. The second opens a chest and compares the prize's
 * amount with the lid, both turned into world coordinates by AreaOf.
 */
namespace Quabble.Tests;

/// <summary>What a screen shows beside each other keeps out of the other's way, as the screen moves and fills.</summary>
public sealed class RoomTests
{
    /// <summary>
    /// Given to the device as its clock, so the side buttons on offer do not depend on the day the
    /// tests run.
    /// </summary>
    private static readonly DateTimeOffset BusyDay = new(2026, 12, 28, 12, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(15)]
    [InlineData(17)]
    [InlineData(26)]
    [InlineData(45)]
    public void TheCharactersBubbleNeverLiesOverOrUnderASideButton(int level)
    {
        using var device = new TestDevice { Clock = BusyDay };
        device.Launch(() =>
        {
            var menu = Stage.AtHome(level).Get<UiMenu>()!;
            Driver.Wait(3);
            // With few buttons the bubble would have free room and the case would prove little.
            Assert.True(menu.SideButtonAreas().Length >= 9, $"{menu.SideButtonAreas().Length} side buttons: the columns are not busy.");

            var character = menu.LevelVisual.Character;
            var bubble = character.Node.GetInChildren<UiMessage>(includeInactive: true)!;
            Action[] moods = [character.HappyFeeling, character.SadFeeling, character.FunnyFeeling, character.NewDayFeeling];
            int spoken = 0;

            // Whatever the character said as the buttons came in is checked first, then a dozen sayings of every mood.
            for (int turn = 0; turn <= 12; turn++)
            {
                if (bubble.IsShowing)
                {
                    spoken++;
                    var sheet = bubble.SheetArea;
                    // The areas are read again each turn, since the buttons may have moved since
                    // the last one.
                    Assert.All(menu.SideButtonAreas(), button =>
                        Assert.False(sheet.Overlaps(button), $"The bubble {sheet} lies on {button}."));
                }

                bubble.CloseMessage();
                // The index wraps, so turn 4 is happy again. The mood is checked at the start of
                // the next turn, which leaves the last one unchecked.
                moods[turn % moods.Length]();
                Driver.Wait(0.5f);
            }

            // Turns without a bubble are skipped above, so this keeps the case from passing on
            // silence.
            Assert.True(spoken >= 6, $"The character spoke {spoken} times.");
        });
    }

    [GameFact]
    public void AChestsPrizeRisesClearOfItsOpenLid()
    {
        Stage.AtHome(3);
        PopupXReward.gInstance.ShowReward([new QGameReward(eGameReward.Coin, 50)]);
        Driver.Wait(2);

        var lid = AreaOf(Driver.Until<UiOpenChest>().Node);
        var amount = AreaOf(Driver.Until("PopupXReward/50"));
        // World Y grows upwards, so this sets the amount's lower edge against the lid's upper
        // edge.
        Assert.True(amount.Min.Y > lid.Max.Y, $"The prize's amount {amount} sits on the chest {lid}.");
    }

    private static Rect AreaOf(Node node) => Rect.Spanning(node.ToWorld(node.Rect.Min), node.ToWorld(node.Rect.Max));
}
