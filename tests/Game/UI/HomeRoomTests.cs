namespace Quabble.Tests;

/// <summary>On the busiest days, with every event's button in the side columns, what the home screen shows keeps out of their way.</summary>
public sealed class HomeRoomTests
{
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
            Assert.True(menu.SideButtonAreas().Count >= 12, $"{menu.SideButtonAreas().Count} side buttons: the columns are not busy.");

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
                    Assert.All(menu.SideButtonAreas(), button => Assert.False(Overlap(sheet, button), $"The bubble {sheet} lies on {button}."));
                }

                bubble.CloseMessage();
                moods[turn % moods.Length]();
                Driver.Wait(0.5f);
            }

            Assert.True(spoken >= 6, $"The character spoke {spoken} times.");
        });
    }

    private static bool Overlap(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
