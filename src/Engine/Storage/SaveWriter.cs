namespace Quabble.Engine;

/// <summary>Takes batches of changed files to the disk off the frame's thread, and keeps a batch that fails for the next attempt.</summary>
internal sealed class SaveWriter : IDisposable
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    private readonly SaveDisk disk;
    private readonly Timer timer;
    private readonly Lock queueGate = new();
    private readonly Lock diskGate = new();
    private readonly Dictionary<string, byte[]?> queued = [];
    private readonly Dictionary<string, byte[]?> unsaved = [];
    private bool isFailing;
    private bool isClosed;

    public SaveWriter(SaveDisk disk)
    {
        this.disk = disk;
        timer = new Timer(_ => Drain());
    }

    /// <summary>Batches that wait are merged, so a slow disk skips states but never stores half of one.</summary>
    public void Enqueue(Dictionary<string, byte[]?> batch)
    {
        lock (queueGate)
            MoveAll(batch, queued);
        timer.Change(TimeSpan.Zero, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Writes all that waits on the calling thread; false when the disk refused.</summary>
    public bool Drain()
    {
        lock (diskGate)
        {
            lock (queueGate)
                MoveAll(queued, unsaved);
            if (unsaved.Count == 0 || isClosed)
                return unsaved.Count == 0;

            try
            {
                disk.Save(unsaved);
                unsaved.Clear();
                isFailing = false;
            }
            catch (Exception error) when (DataFolder.IsFileError(error))
            {
                if (!isFailing)
                    Log.Error($"Could not save {string.Join(", ", unsaved.Keys)}; will keep trying: {error.Message}");
                isFailing = true;
                timer.Change(RetryDelay, Timeout.InfiniteTimeSpan);
            }

            return !isFailing;
        }
    }

    public void Dispose()
    {
        lock (diskGate)
        {
            Drain();
            isClosed = true;
            timer.Dispose();
        }
    }

    private static void MoveAll(Dictionary<string, byte[]?> from, Dictionary<string, byte[]?> to)
    {
        foreach (var (name, bytes) in from)
            to[name] = bytes;
        from.Clear();
    }
}
