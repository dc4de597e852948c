namespace Quabble.Engine;

/// <summary>One web request. Its outcome appears on the main thread, never within the call that sent it.</summary>
public sealed class WebCall
{
    private Outcome outcome = new(0, "", "", null);

    public bool IsDone { get; private set; }

    /// <summary>For a routine to yield.</summary>
    public Wait Done => Wait.Until(() => IsDone);

    /// <summary>A whole answer arrived in time, with a status of the 200s.</summary>
    public bool IsSuccess => IsDone && Error.Length == 0;

    /// <summary>The HTTP status, or 0 without an answer.</summary>
    public int Status => outcome.Status;

    public string Body => outcome.Body;

    /// <summary>The answer as it came, for a request made with <see cref="Web.GetBytes"/>; empty otherwise.</summary>
    public byte[] Data => outcome.Data ?? [];

    /// <summary>Why the request failed. It never holds the path, which may carry a credential.</summary>
    public string Error => outcome.Error;

    /// <summary>The answer's Date header in UTC, when it has a readable one.</summary>
    public DateTime? Date => outcome.Date;

    internal void Complete(Outcome result)
    {
        outcome = result;
        IsDone = true;
    }

    internal readonly record struct Outcome(int Status, string Body, string Error, DateTime? Date, byte[]? Data = null)
    {
        public static Outcome Failure(string error) => new(0, "", error, null);
    }
}
