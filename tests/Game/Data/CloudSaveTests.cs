/*
 * Tests the cloud copy of the player's progress against a real HTTP server on this machine, and
 * with it redirects, the clock and the country lookup. Start points the client at the server, sets
 * the level and lets the first fetch finish; a test then triggers changes, waits with Settle and
 * reads the requests the server recorded. The rule behind most cases is that an upload may follow
 * only once a fetch has shown that the server holds nothing further.
 */
using Newtonsoft.Json.Linq;

namespace Quabble.Tests;

public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// Level 40 is beyond the levels that the tests start from, so this copy calls for a choice;
    /// the null skin and the null frames check that gaps in a copy are tolerated.
    /// </summary>
    private const string FurtherCopy =
        """{"Level":40,"Coin":5000,"Skins":["Bg3",null],"Boosters":[{"key":"Hammer","value":4}],"Frames":null}""";

    private readonly LoopbackServer server = new();
    private readonly SaveLoadDataFrServer client = new();

    private string Methods => string.Join(' ', server.Requests.Select(request => request.Method));

    public void Dispose() => server.Dispose();

    [GameFact]
    public void ANewPlayerUploadsFromLevelFourOneRequestAtATimeAndTheIdStaysOutOfTheLog()
    {
        Start(level: 2, fetch: (404, ""));
        // Level 3 is still too low to upload, and level 4 is the first that does. The skin
        // unlocked straight after adds no second request, and a single POST is expected.
        PersistentData.LevelUp();
        PersistentData.LevelUp();
        PersistentData.UnlockSkin("Bg3");
        Settle();

        Assert.Equal(new("GET", $"/data/com.pelmora.game/user-profile/{Device.Id}", null, ""), server.Requests[0]);
        var upload = Assert.Single(server.Requests.Skip(1));
        Assert.Equal(("POST", "/data/com.pelmora.game/update", "application/json"), (upload.Method, upload.Path, upload.ContentType));
        // Compares the member names in the order they are sent, so a renamed, added or moved
        // member fails.
        Assert.Equal(
            "DeviceId Coin Level AdsRemove Skins Vip Battlepass Boosters Avatars Frames Achievements",
            string.Join(' ', JObject.Parse(upload.Body).Properties().Select(member => member.Name)));
        Assert.Equal(4, Json.Read<UserData>(upload.Body)?.Level);
        Assert.True(SaveLoadDataFrServer.IsSaveSuccess);
        Assert.DoesNotContain(Device.Id, File.ReadAllText(DataFolder.PathOf("log.txt")!));
    }

    /// <summary>
    /// A copy no further than the local level, an unreadable one and a 404 all let the upload go
    /// ahead. A 500 leaves open what the server holds, so the trigger only fetches again, and a
    /// further copy stops everything until the player has chosen.
    /// </summary>
    [GameTheory]
    [InlineData(200, """{"Level":10}""", "GET POST", true)]
    [InlineData(200, "<html>garbage", "GET POST", false)]
    [InlineData(404, "", "GET POST", false)]
    [InlineData(500, "", "GET GET", false)]
    [InlineData(200, FurtherCopy, "GET", false)]
    public void NothingIsUploadedUntilTheServerIsKnownToHoldNothingBetter(int status, string body, string requests, bool isSettled)
    {
        Start(level: 10, fetch: (status, body));
        client.SaveProfile();
        Settle();

        Assert.Equal(requests, Methods);
        Assert.Equal(requests.EndsWith("POST"), SaveLoadDataFrServer.IsSaveSuccess);
        Assert.Equal(isSettled, Prefs.HasKey("SelectedData"));
        Assert.Equal(body == FurtherCopy, client.IsForceSelectData());
    }

    [GameFact]
    public void AFetchThatTimesOutIsRetriedByTheNextTriggerWhichThenUploads()
    {
        // With null the server gives the fetch no answer, so it runs into the timeout.
        Start(level: 10, fetch: null);
        Assert.EndsWith("GET Error: Request timeout", Assert.Single(Logged.Errors));

        // The server now answers: the repeated fetch finds nothing, so the upload is sent, and its
        // 500 keeps IsSaveSuccess false.
        server.Answer = request => (request.Method == "GET" ? 404 : 500, "");
        PersistentData.LevelUp();
        Settle();
        Assert.Equal("GET GET POST", Methods);
        Assert.False(SaveLoadDataFrServer.IsSaveSuccess);
    }

    [GameFact]
    public void TakingTheServerCopyUploadsOnceAndOnlyTheWholeRestoredState()
    {
        Start(level: 1, fetch: (200, FurtherCopy));
        // Restoring changes level, coins, skins and boosters one after another; an upload in
        // between would send a half-restored state, hence the single POST with all the values.
        client.SelectDataServer();
        Settle();

        Assert.Equal("GET POST", Methods);
        var sent = Json.Read<UserData>(server.Requests[1].Body)!;
        Assert.Equal((40, 5000, 4), (sent.Level, sent.Coin, sent.Boosters.Single(booster => booster.key == "Hammer").value));
        Assert.Contains("Bg3", sent.Skins);
    }

    [GameFact]
    public void KeepingTheLocalProgressDeletesTheServerCopy()
    {
        Start(level: 1, fetch: (200, FurtherCopy));
        client.SelectDataLocal();
        // Settle watches only fetching and saving, so the end of the deletion is taken from the
        // log.
        LoopbackServer.StepUntil(() => Logged.Infos.Contains("DELETE Success!"));

        Assert.Equal(("DELETE", server.Requests[0].Path), (server.Requests[1].Method, server.Requests[1].Path));
        Assert.Equal((1, false), (PersistentData.GetCurrentLevel(), client.IsForceSelectData()));
    }

    [GameFact, Setting("cloud.baseUrl", "http://profiles.example/data/")]
    public void TheIdIsNeverSentOverPlainHttpBeyondThisMachine()
    {
        // Adds the client directly, because Start would replace the address under test with the
        // local server's.
        Scene.Add(client);
        Driver.Step(3);
        Assert.EndsWith("must use HTTPS", Assert.Single(Logged.Errors));
    }

    // The id travels in every path: a redirect must not carry it where the address itself could not go.
    [GameTheory]
    [InlineData("/data/moved", "", 2)]
    [InlineData("http://profiles.example/data/", "A redirect leaves this machine for plain HTTP", 1)]
    [InlineData("ftp://127.0.0.1/data/", "A redirect leads to an address that is not a web address", 1)]
    [InlineData("/data/again", "Too many redirects", 6)]
    public void ARedirectIsFollowedOnlyWhereTheAddressCouldGo(string location, string error, int requests)
    {
        // Only "/data/moved" ends the chain; any other path is redirected to the row's location.
        // "/data/again" thus leads to itself, and the call gives up after the first request and
        // five redirects, six in all.
        server.Redirect = request => request.Path == "/data/moved" ? null : location;
        server.Answer = request => request.Path == "/data/moved" ? (200, "here") : (302, "");
        var call = Web.Get($"{server.Url}/data/{Device.Id}");
        LoopbackServer.StepUntil(() => call.IsDone);

        Assert.Equal((error, requests), (call.Error, server.Requests.Count));
        Assert.Equal(error == "" ? "here" : "", call.Body);
    }

    [GameTheory]
    [InlineData(200, """{"country":"Viet Nam","countryCode":"VN"}""", "VN")]
    [InlineData(200, "garbage", "")]
    [InlineData(500, """{"countryCode":"VN"}""", "")]
    public void TheClockAndTheCountryLookupReadARealServer(int status, string body, string code)
    {
        Settings.Override("clock.url", server.Url);
        Settings.Override("location.baseUrl", server.Url);
        // One server plays both services: "/json" is the country lookup, and any other path is the
        // clock, whose answer has an empty body.
        server.Answer = request => (status, request.Path == "/json" ? body : "");
        string? answer = null;
        LocationUtility.CheckLocation(found => answer = found);
        Scene.Add(new OnlineDateTimeUtility()).Init(0);
        // With a failing status the clock never succeeds, so then the wait asks only for the
        // country's answer and both requests.
        LoopbackServer.StepUntil(() => answer != null && server.Requests.Count == 2 && (OnlineDateTimeUtility.IsSuccess || status != 200));

        Assert.Equal(code, answer);
        Assert.Equal(status == 200 ? new DateTime(2026, 3, 1, 10, 20, 30) : default, OnlineDateTimeUtility.currentDateTime);
    }

    private static void Settle() =>
        LoopbackServer.StepUntil(() => !SaveLoadDataFrServer.IsFetchingData && !SaveLoadDataFrServer.IsSavingData);

    /// <summary>
    /// Settings and answers must be in place before the client joins the scene, since its first
    /// fetch starts from there. The one step lets that fetch begin; without it Settle could find
    /// both flags still false and return at once.
    /// </summary>
    private void Start(int level, (int, string)? fetch)
    {
        Settings.Override("cloud.baseUrl", $"{server.Url}/data/");
        RemoteConfigControl.testSaveLoadData = true;
        server.Answer = request => request.Method == "GET" ? fetch : (200, request.Body);
        PersistentData.SetLevelUp(level);
        Scene.Add(new Initialization(() => [new PersistentDataInit(), new ProfileManager()]));
        Scene.Add(client);
        Driver.Step();
        Settle();
    }
}
