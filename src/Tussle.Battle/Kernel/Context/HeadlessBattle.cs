namespace Tussle.Battle.Kernel;

/// <summary>
/// A battle without a view, stepped by whoever holds it: the tools' battles of computers, and the server's replay of a
/// battle that clients played. It is set up as a client sets up its own, so that it plays the same frames.
/// </summary>
public sealed class HeadlessBattle : IDisposable
{
    /// <exception cref="BattleLoadException">The record names a map that the content lacks.</exception>
    public HeadlessBattle(GameCreateInfo info, BaseFrameSynchr synchr)
    {
        if (info.MapConfig is null)
        {
            throw new BattleLoadException("The battle's map is not in the content.");
        }

        Synchr = synchr;
        Context = GameContext.Create(info.MapConfig.Mode);
        Context.Warmup(info);
        synchr.Initialize(Context, GameCommon.GetMsPerFrame(Context.Mode));
        Context.Initialize(synchr, info);
        Context.Start();
    }

    public GameContext Context { get; }

    public BaseFrameSynchr Synchr { get; }

    public void Dispose()
    {
        Context.Stop();
        Context.Uninitialize();
        Synchr.Uninitialize();
    }
}
