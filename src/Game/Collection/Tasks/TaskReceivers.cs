using Quabble.Events;
using Quabble.Features;

namespace Quabble.Collection;

/// <summary>The task lists that every report reaches, in the order they hear it. A feature adds its list with one line.</summary>
public static class TaskReceivers
{
    /// <summary>Each entry finds its list when a report is made, and gives null while there is none.</summary>
    public static readonly List<Func<ITaskReceiver?>> All =
    [
        () => AchievementManager.Instance,
        () => GameEventManager.vltEvent,
        () => GameEventManager.lunarNYEvent,
    ];
}
