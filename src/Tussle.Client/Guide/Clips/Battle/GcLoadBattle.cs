namespace Tussle.Client.Guide;

public sealed class GcLoadBattleMeta
{
    public uint Id;
    public bool Pause;
}

/// <summary>
/// Leaves the lobby for a tutorial battle and waits until it has loaded; with a pause, the battle stays still after loading
/// until a resume. An id that names no tutorial battle is refused before the lobby is left.
/// </summary>
[ResMeta(typeof(GcLoadBattleMeta))]
public sealed class GcLoadBattle : GuideClip<GcLoadBattleMeta>
{
    public override void OnStart()
    {
        if (!OnlineState.IsInstanceActive)
        {
            return;
        }

        var settings = Settings;
        if (GuideBattles.Create(settings.Id) is not { } info)
        {
            Log.Error($"Guide {Guide.Id} asks for the battle {settings.Id}, which is no tutorial battle.");
            return;
        }

        OnlineState.Instance.Fsm.LeaveCurrentState();
        OnlineState.Instance.Fsm.EnterState(BattleState.Name, info);
        if (settings.Pause)
        {
            // The world is made with the loading; making it now lets the pause hold from the first logic frame.
            GameWorld.CreateInstance();
            GameWorld.Instance.Paused = true;
        }
    }

    public override void OnUpdate()
    {
        if (IsRunning && !(BattleState.IsInstanceActive && BattleState.Instance.IsLoading))
        {
            Stop();
        }
    }
}
