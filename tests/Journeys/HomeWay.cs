namespace Quabble.Tests;

/// <summary>What a player must always find on the home screen: Play free to press, and every side button that is due, with its red dot
/// when something waits behind it, on screen and out of the way of Play and of the path's stones.</summary>
internal sealed class HomeWay
{
    private const float DueWithin = 3;

    private bool looked;

    private static bool IsAtHome => Scene.Find<UiMenu>() is { IsShow: true, IsBusy: false } && UiPopupManager.Instance.IsNoPanel;

    /// <summary>Looks once at each visit home, as it settles.</summary>
    public void LookOnArrival()
    {
        if (!IsAtHome)
            looked = false;
        else if (!looked)
        {
            looked = true;
            Check();
        }
    }

    public static void Check()
    {
        var window = new Rect(Vector2.Zero, Screen.Size);
        var play = Sight.Find("UiMenu/Play").Single();
        Assert.True(Sight.TapPoint(play) == Sight.PixelOf(play), $"Play cannot be pressed at its centre. On screen:\n{Driver.List()}");
        var playRect = Sight.PixelRect(play);
        Rect[] stones = [.. Sight.All<UiLevelVisualItem>().Select(item => item.Node.Find("Sway/Stand")?.Children[0]).OfType<Node>()
            .Where(Sight.IsVisible).Select(Sight.PixelRect).Where(stone => Meet(stone, window))];
        Assert.NotEmpty(stones);

        foreach (var (slot, button, column) in SideButtons())
        {
            // A button that is due stands in its column, or behind the fold at the column's foot.
            if (slot.ShownWhen?.Invoke() == true)
                Driver.Until(() => Sight.IsVisible(button) || (button.ActiveSelf && Sight.IsVisible(column.Fold)), $"the {slot.Name} button", DueWithin);
            if (!Sight.IsVisible(button))
                continue;

            var rect = Sight.PixelRect(button);
            Assert.True(Inside(rect, window), $"The {slot.Name} button at {rect} leaves the window.");
            Assert.False(Meet(rect, playRect), $"The {slot.Name} button at {rect} covers Play at {playRect}.");
            Assert.False(stones.Any(stone => Meet(rect, stone)), $"The {slot.Name} button at {rect} stands on the path.");
            foreach (var badge in button.GetAllInChildren<SeedNotification>())
            {
                if (badge.CanNoti())
                    Driver.Until(() => Sight.IsVisible(badge.notiGroup), $"the {slot.Name} button's red dot", DueWithin);
                if (Sight.IsVisible(badge.notiGroup))
                    Assert.True(Inside(Sight.PixelRect(badge.notiGroup), window), $"The {slot.Name} button's red dot leaves the window.");
            }
        }
    }

    /// <summary>Each side column holds the buttons of its side in the order of the home screen's list, each in its place.</summary>
    private static IEnumerable<(HomeSlot Slot, Node Button, HomeSideColumn Column)> SideButtons()
    {
        foreach (var (side, name) in new[] { (HomeColumn.Left, "LeftColumn"), (HomeColumn.Right, "RightColumn") })
        {
            var column = Sight.Find($"UiMenu/{name}").Single().Get<HomeSideColumn>()!;
            var slots = HomeChain.Buttons.Where(slot => slot.Column == side).ToArray();
            Assert.Equal(slots.Length, column.Cells.Count);
            for (int i = 0; i < slots.Length; i++)
                yield return (slots[i], column.Cells[i].Children[0], column);
        }
    }

    private static bool Meet(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static bool Inside(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X - 1 && inner.Min.Y >= outer.Min.Y - 1 && inner.Max.X <= outer.Max.X + 1 && inner.Max.Y <= outer.Max.Y + 1;
}
