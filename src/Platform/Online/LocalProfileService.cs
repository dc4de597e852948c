/*
 * Serves profile reads, deletions and updates from files named by a hash of the device id. The
 * base class passes each request to Answer, which picks a handler by method and path. An update
 * takes its id from the body, the others from the path, and both must match to reach the same
 * file.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Quabble.Platform;

/// <summary>Stands in for the cloud profile service, keeping one file for each device in the data folder.</summary>
internal sealed class LocalProfileService() : LocalWebService("cloud.fail")
{
    /// <summary>
    /// "/data/x/user-profile/a%2Fb" splits into five parts, the first empty. Unescaping after the
    /// split keeps an escaped slash inside the id, here "a/b".
    /// </summary>
    protected override HttpResponseMessage Answer(HttpMethod method, string path, string body) => (method.Method, path.Split('/')) switch
    {
        ("GET", ["", "data", _, "user-profile", var id]) => Fetch(Uri.UnescapeDataString(id)),
        ("DELETE", ["", "data", _, "user-profile", var id]) => Remove(Uri.UnescapeDataString(id)),
        ("POST", ["", "data", _, "update"]) => Store(body),
        _ => Reply(HttpStatusCode.NotFound),
    };

    private static HttpResponseMessage Fetch(string id) =>
        SafeFile.Read(FileOf(id), Json.ReadObject) is { } profile
            ? Reply(HttpStatusCode.OK, Json.Write(profile))
            : Reply(HttpStatusCode.NotFound);

    private static HttpResponseMessage Remove(string id)
    {
        SafeFile.Delete(FileOf(id));
        return Reply(HttpStatusCode.NoContent);
    }

    private static HttpResponseMessage Store(string body)
    {
        // An unparsable body, or a DeviceId that is missing, empty or not text, gets 400 and
        // writes nothing.
        if (!Json.TryRead(body, out JObject? profile, out _) || profile["DeviceId"] is not JValue { Value: string { Length: > 0 } id })
            return Reply(HttpStatusCode.BadRequest);

        SafeFile.Write(FileOf(id), body);
        return Reply(HttpStatusCode.OK, """{"stored":true}""");
    }

    // Hashed, because the id is a credential and file names end up in logs.
    private static string FileOf(string id) =>
        $"stand-ins/profiles/{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)))[..16]}.json";
}
