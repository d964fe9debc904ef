using Tussle.Data.Connectors;
using Tussle.Engine.Audio;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Tools.Soak;

/// <summary>
/// What the game holds between battles: nodes, running components and routines, tasks, message handlers, the handlers on its
/// events, the sounds still playing, memory. Two figures are only reported. The sound sources are a pool that grows to the most
/// sounds that ever played at once, which a loud battle late in a row may raise, up to its bound; so the nodes leave them out,
/// and a source that is never given back shows among the sounds playing. The resident memory holds pages that the runtime has
/// freed but not yet returned, so it does not tell a leak from a heap that has not shrunk yet.
/// </summary>
internal sealed record SceneFigures(
    int Nodes,
    int Components,
    int Routines,
    int TimedCalls,
    int Tasks,
    int HallHandlers,
    int BattleHandlers,
    int EventHandlers,
    int SoundsPlaying,
    long ManagedKiB,
    int SoundSources,
    long ResidentMiB)
{
    /// <summary>Counts, after a full collection. The memory is what survived that collection.</summary>
    public static SceneFigures Take()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        (int components, int routines, int timedCalls) = EngineLoop.CountRunning();
        BattleConnector battle = BattleConnector.Instance;
        Node soundPool = AudioManager.Instance.AudioNode;
        List<AudioSource> sources = soundPool.GetComponentsInChildren<AudioSource>(includeInactive: true);
        return new SceneFigures(
            SceneGraph.Roots.Sum(CountNodes) - (CountNodes(soundPool) - 1),
            components,
            routines,
            timedCalls,
            Scheduler.Instance.TaskCount,
            HallConnector.Instance.HallNetwork.HandlerCount,
            battle.TcpNetwork.HandlerCount + battle.UdpNetwork.HandlerCount,
            Subscriptions.Count(),
            sources.Count(source => source.Clip is not null),
            GC.GetGCMemoryInfo(GCKind.FullBlocking).PromotedBytes / 1024,
            sources.Count,
            Environment.WorkingSet / (1024 * 1024));
    }

    /// <summary>The figures that must stay flat, by name, for comparing them one by one.</summary>
    public IEnumerable<(string Name, long Value)> Each() =>
    [
        (nameof(Nodes), Nodes),
        (nameof(Components), Components),
        (nameof(Routines), Routines),
        (nameof(TimedCalls), TimedCalls),
        (nameof(Tasks), Tasks),
        (nameof(HallHandlers), HallHandlers),
        (nameof(BattleHandlers), BattleHandlers),
        (nameof(EventHandlers), EventHandlers),
        (nameof(SoundsPlaying), SoundsPlaying),
        (nameof(ManagedKiB), ManagedKiB),
    ];

    private static int CountNodes(Node node)
    {
        int count = 1;
        foreach (Node child in node.Children)
        {
            count += CountNodes(child);
        }

        return count;
    }
}
