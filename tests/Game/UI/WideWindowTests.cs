/*
 * Follows the renderer's backdrop colour from before the home screen, through home and into a
 * level, where it must equal the average colour given by the first background's config.
 */
namespace Quabble.Tests;

public sealed class WideWindowTests
{
    [GameFact]
    public void TheWindowBesideTheCanvasTakesTheHomeLandscapesGroundAndThenTheLevelsBackdrop()
    {
        var indigo = Renderer.Backdrop;
        Stage.AtHome(13);
        var shore = Renderer.Backdrop;
        Assert.NotEqual(indigo, shore);
        // Warm is taken as more red than blue.
        Assert.True(shore.R > shore.B, $"The shore's sand should be warm, not {shore}.");

        Driver.Tap("UiMenu/Play");
        Driver.Until(() => Scene.Find<Level>() is not null, "the level");
        Driver.Wait(1);
        Assert.True(Color.TryParse(BackgroundItemConfig.GetAll()[0].bgColorAvg, out var backdrop));
        Assert.Equal(backdrop, Renderer.Backdrop);
    }
}
