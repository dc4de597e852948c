/*
 * Launches the game and checks that remote values are fetched before the loading screen needs
 * them.
 */
namespace Quabble.Tests;

public sealed class EarlyServicesTests
{
    [GameFact]
    public void TheRemoteValuesHaveArrivedWhenTheLoadingScreenAsksSoItDoesNotWait()
    {
        Driver.Launch();
        Driver.Until(() => Scene.CurrentName == LoadingScene.Name, "the loading screen");
        Assert.True(RemoteConfigControl.Instance.isDataFetched);

        float loadingSince = Time.Real;
        Driver.Until(() => Scene.CurrentName == GameplayScene.Name, "the game's scene");
        // The loading screen keeps its minimum stay of about a second; waiting for a fetch would
        // push it past two.
        Assert.InRange(Time.Real - loadingSince, 1, 2);
        Assert.Single(Scene.FindAll<SdkBridge>());
        Assert.Empty(Initialization.Failures);
    }
}
