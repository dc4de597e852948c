/*
 * Drives the profile popup with taps and drags, then checks what is equipped and which part of
 * each tile can be seen. The first case keeps one popup open throughout, so each tap builds on the
 * choice left by the tap before it. The second compares tiles with their well in pixels, using
 * ShownPart to cut a node's rectangle by the clipping parents above it.
 */
namespace Quabble.Tests;

public sealed class ProfilePopupTests
{
    [GameFact]
    public void OwnedTilesComeFirstAndSaveEquipsBothTabsButNothingLocked()
    {
        Driver.Boot();
        PopupProfile.gInstance.SShow();
        var save = Driver.Until<UIButtonSimpleText>();
        // The order is not by id alone: 10 and 11 stand before 3 because owned tiles go ahead of
        // locked ones.
        Assert.Equal([1, 2, 10, 11, 3], Sight.All<AvatarItem>().Select(tile => tile.Id).Take(5));

        Driver.Tap("Avatar1");
        Assert.False(save.IsEnable);
        Driver.Tap("Avatar10");
        Driver.Tap("Profile.Frames");
        // The choice of Avatar10 is still waiting here, yet Save is off: the button answers for
        // the tab in view, while one press stores both tabs, as the 10 and 2 below show.
        Assert.False(save.IsEnable);
        Driver.Tap("Frame2");
        Driver.Tap(save);
        Assert.Equal((10, 2, false), (ProfileManager.avatar, ProfileManager.frame, save.IsEnable));

        Driver.Tap("Frame8");
        // Save is called directly, past the button, so the refusal of a locked frame has to hold
        // in the method itself.
        PopupProfile.gInstance.Save();
        Assert.Equal(2, ProfileManager.frame);
        Assert.Equal("Frame2", Assert.Single(Sight.Find("Equipped")).GetInParents<FrameItem>()?.Name);
    }

    [GameFact]
    public void MoreTilesThanTheWellHoldsAreCutAtItsEdgeAndTheLastIsReachedByScrolling()
    {
        Driver.Boot();
        PopupProfile.gInstance.SShow();
        Driver.Wait(1);
        var well = Sight.PixelRect(Assert.Single(Sight.Find("Tiles")));
        var tiles = Sight.All<AvatarItem>().ToList();
        Assert.True(tiles.Count > 12, "The catalogue no longer has more avatars than three rows hold; the case shows nothing.");
        Assert.All(tiles, tile =>
        {
            var shown = ShownPart(tile.Node);
            // A tile scrolled wholly out of sight has no shown part and passes.
            Assert.True(shown is not { } area || (area.Min.Y >= well.Min.Y && area.Max.Y <= well.Max.Y),
                $"{tile.Node.Name} shows {shown} beyond the well {well}.");
        });

        var last = tiles[^1];
        // Measured afresh at each call, so the same test serves before and after the drag.
        bool Whole() => ShownPart(last.Node) == Sight.PixelRect(last.Node);
        Assert.False(Whole());
        Driver.Drag(well.Center.X, well.Max.Y - 40, well.Center.X, well.Min.Y + 40);
        Driver.Wait(1.5f);
        Assert.True(Whole(), $"The last tile shows {ShownPart(last.Node)} of {Sight.PixelRect(last.Node)} at the end of the page.");
        Driver.Tap(last);
        Assert.NotEmpty(Sight.Find(last.Node, "Selected"));
    }

    // The part of a node left after every clipping parent, or null when nothing of it is left.
    private static Rect? ShownPart(Node node)
    {
        var area = Sight.PixelRect(node);
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.Get<Clip>() is null)
                continue;
            var clip = Sight.PixelRect(parent);
            var (min, max) = (Vector2.Max(area.Min, clip.Min), Vector2.Min(area.Max, clip.Max));
            // Rectangles that only touch count as nothing left: 100 to 200 cut by 200 to 600 gives
            // 200 for both ends.
            if (min.X >= max.X || min.Y >= max.Y)
                return null;
            area = new Rect(min, max - min);
        }

        return area;
    }
}
