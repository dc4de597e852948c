/*
 * Holds back the answer to the cloud fetch until the home screen is up, then lets it through and
 * expects the offer to appear and restore level 40 with 5000 coins. The event fetchAnswers is the
 * gate between the test and the server's handler.
 */
namespace Quabble.Tests;

public sealed class LateServerCopyTests : IDisposable
{
    private const string FurtherCopy = """{"Level":40,"Coin":5000}""";

    private readonly LoopbackServer server = new();
    private readonly ManualResetEventSlim fetchAnswers = new();

    public void Dispose()
    {
        // The gate opens before the server goes, so a handler still waiting on it is released.
        fetchAnswers.Set();
        server.Dispose();
    }

    [GameFact]
    public void AServerCopyThatArrivesAfterTheHomeScreenLookedIsOfferedTheMomentItArrives()
    {
        Settings.Override("cloud.baseUrl", $"{server.Url}/data/");
        // Uploads are answered at once; only a GET waits.
        server.Answer = request =>
            request.Method != "GET" ? (200, request.Body) : fetchAnswers.Wait(TimeSpan.FromSeconds(20)) ? (200, FurtherCopy) : null;
        Stage.AtHome(30);
        Assert.False(Driver.Sees<SelectData_UI_Popup>());

        fetchAnswers.Set();
        LoopbackServer.StepUntil(() => SaveLoadDataFrServer.Instance?.IsForceSelectData() == true);
        Driver.Wait(0.5f);
        Assert.True(Driver.Sees<SelectData_UI_Popup>());
        Driver.Tap("Restore");
        Driver.Until<LoadUIAsync>();
        Driver.Until(() => LoadUIAsync.gInstance == null);

        Assert.Equal((40, 5000), (PersistentData.GetCurrentLevel(), PersistentData.GetCoin()));
    }
}
