namespace Tussle.Battle.Kernel;

/// <summary>A service that every battle loads with its environment.</summary>
[TypeRegister(typeof(GameContextModule), true)]
public abstract class GameContextModule
{
    /// <summary>The battle; null only before <see cref="Initialize"/> and after <see cref="Uninitialize"/>.</summary>
    public GameContext Context { get; private set; } = null!;

    public void Initialize(GameContext context)
    {
        Context = context;
        OnInitialize();
    }

    public void Uninitialize()
    {
        OnUninitialize();
        Context = null!;
    }

    protected abstract void OnInitialize();

    protected abstract void OnUninitialize();
}
