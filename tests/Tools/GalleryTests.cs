/*
 * Plays each gallery entry as a test case of its own, at the entry's own clock, and fails on any
 * blemish found.
 */
namespace Quabble.Tests;

public sealed class GalleryTests
{
    public static TheoryData<string> Entries => [.. GalleryEntry.All().Select(entry => entry.Name)];

    [GameTheory]
    [MemberData(nameof(Entries))]
    public void A_screen_comes_up_with_all_its_pictures_and_its_texts_fit_in_every_language(string name)
    {
        var entry = GalleryEntry.Named(name);
        Driver.Now = entry.Clock;
        entry.Play();
        Blemishes.FailOnAny();
    }
}
