/*
 * Takes a battle from its creation record to the state that plays it. OnEnterState lists the
 * players, mutes the sound, opens a loading screen and starts the DoLoading coroutine, which loads
 * the world, then waits for the others or runs through what was missed, and enters the next state.
 * Loading fills Progress to 0.8; the last stretch runs from 0.9 to 1. The creation record in
 * GameStuff must be set before this state is entered.
 */
namespace Tussle.Client.Flow;

/// <summary>Builds the battle behind the loading screen, then waits for the others or catches up with them.</summary>
public sealed partial class BattleLoadingState : BattleState<BattleLoadingState>
{
    /// <summary>A client this close to the server counts as having caught up.</summary>
    public const int CaughtUpFrames = 2;

    private const uint LastOrdinaryMapId = 9999;
    private const float LoadShare = 0.8f;
    private const float LastStretchShare = 0.1f;
    private const float SliceSeconds = 0.06f;
    private const float MinimumShowSeconds = 8;
    private const float ReadyLeadSeconds = 0.5f;

    private Coroutine? _loadingRoutine;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; set; }

    public override void OnEnterState(object? arg)
    {
        GameCreateInfo info = GameStuff.GameCreateaInfo!;
        Progress = 0;
        // Sets AllPlayerReady, which WaitForOthers polls, so it has to run before the coroutine
        // starts.
        ListPlayers(info);
        AudioManager.Instance.BgmEnable = false;
        AudioManager.Instance.AudioEnable = false;
        // Map 9999 still gets the ordinary screen; from 10000 on the guide's key is used.
        if (info.MapConfig.ResId > LastOrdinaryMapId)
        {
            UIBattleLoading.CreateInstance(UIBattleLoading.GuideResKey);
        }
        else
        {
            UIBattleLoading.CreateInstance();
        }

        Scheduler.Instance.StartCoroutine(DoLoading(), ref _loadingRoutine);
    }

    public override void OnLeaveState()
    {
        UIBattleLoading.DestroyInstance();
        // Leaving in the middle of CatchUp would otherwise keep the battle in speed-up mode.
        GameStuff.GameContext?.FrameSynchr.IsSpeedUpMode = false;
        GameSettings.Instance.ApplySettings();
        Progress = 0;
        Scheduler.Instance.StopCoroutine(ref _loadingRoutine);
        if (GameStuff.HostPlayer is { IsCtrling: true, RoleEntity: { } role } player)
        {
            GameWorld.Instance.HostEntityPrePerformer.Initialize(player, role);
        }
    }

    /// <summary>Loads a local battle within the call. An online one would wait for ever.</summary>
    public void DoOneFrameLoading() => RunToEnd(DoLoading());

    public IEnumerator DoLoading()
    {
        float startTime = Clock.RealTime;
        GameCreateInfo info = GameStuff.GameCreateaInfo!;
        GameWorld.CreateInstance();
        Camera? camera = GameWorld.Instance.GameCamera?.CtrlCamera;
        // Read before SetCamera clears it, so that the same mask can be put back after loading.
        int cullingMask = camera?.CullingMask ?? 0;
        SetCamera(camera, enabled: false, cullingMask: 0);
        yield return null;

        Caches.ReleaseAll();
        yield return LoadWorld(info, startTime);
        // Only an online battle entered at sequence 0 holds the screen for at least 8 seconds.
        if (info is { UseNetwork: true, CurrentSeq: 0 })
        {
            yield return FillBarUntil(startTime + MinimumShowSeconds);
        }

        Log.Info($"The battle has loaded in {Clock.RealTime - startTime:0.0} s.");
        if (info.UseNetwork)
        {
            BattleState.Instance.ReqPlayerReady();
        }

        yield return info is { UseNetwork: true, CurrentSeq: > 0 } ? CatchUp() : WaitForOthers();
        Log.Info($"The battle's loading ends {Clock.RealTime - startTime:0.0} s after it began.");
        SetCamera(camera, enabled: true, cullingMask);
        // The start scenario needs sequence 0 and ShowScenario; a battle joined while it runs goes
        // straight to running.
        ParentFsm?.EnterState(info.CurrentSeq != 0 || !info.ShowScenario ? BattleRunState.Name : BattlePrepareState.Name);
    }

    private static void RunToEnd(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
            // Nested routines are run to their end in place, while a null yield is passed over
            // without waiting for a frame.
            if (routine.Current is IEnumerator nested)
            {
                RunToEnd(nested);
            }
        }
    }

    private static void SetCamera(Camera? camera, bool enabled, int cullingMask)
    {
        camera?.CullingMask = cullingMask;
        camera?.Enabled = enabled;
    }

    /// <summary>Load steps run back to back, in slices short enough to keep the loading screen moving.</summary>
    private IEnumerator LoadWorld(GameCreateInfo info, float sliceStart)
    {
        using IEnumerator<float> steps = GameWorld.Instance.Load(info);
        while (steps.MoveNext())
        {
            Progress = LoadShare * Math.Min(1, steps.Current);
            if (Clock.RealTime - sliceStart > SliceSeconds)
            {
                sliceStart = Clock.RealTime;
                yield return null;
            }
        }

        Progress = LoadShare;
    }

    private IEnumerator FillBarUntil(float endTime)
    {
        float seconds = endTime - Clock.RealTime;
        while (Clock.RealTime < endTime)
        {
            // With 5 seconds to fill and 2.5 left, this gives 1 - 0.1 * 2.5 / 5 = 0.95. If loading
            // took longer than the minimum, the loop is not entered, so a zero or negative length
            // is never divided by.
            Progress = 1 - LastStretchShare * (endTime - Clock.RealTime) / seconds;
            yield return null;
        }
    }

    private IEnumerator WaitForOthers()
    {
        MarkLoaded();
        // Either sign ends the wait; without a context only AllPlayerReady can.
        while (!AllPlayerReady && GameStuff.GameContext?.FrameSynchr.CanStart != true)
        {
            yield return null;
        }
    }

    /// <summary>Runs the battle from its first sequence, as fast as it goes.</summary>
    private IEnumerator CatchUp()
    {
        GameWorld.Instance.StartGame();
        IFrameSynchr synchr = GameStuff.GameContext!.FrameSynchr;
        synchr.IsSpeedUpMode = true;
        BattleState.Instance.RequestSeqs(0);
        BattleConnector.Instance.RequestGameReady();
        // Holds while the answer to RequestSeqs is pending, so the request must go out first, and
        // the frames behind are counted only afterwards.
        while (BattleState.Instance.IsRequestingSeqs)
        {
            yield return null;
        }

        float framesAtFirst = synchr.FrameLeft;
        Log.Info($"The missed sequences have arrived, {synchr.FrameLeft} frames behind.");
        while (synchr.FrameLeft > CaughtUpFrames)
        {
            // 600 frames at first and 300 left give 0.95. Max keeps the bar from falling back when
            // FrameLeft grows again.
            Progress = Math.Max(Progress, 1 - LastStretchShare * synchr.FrameLeft / framesAtFirst);
            yield return null;
        }

        synchr.IsSpeedUpMode = false;
        Log.Info($"The battle has caught up, {synchr.CurrentFrame * synchr.MsPerFrame} ms into it.");
        MarkLoaded();
    }

    private void MarkLoaded()
    {
        Progress = 1;
        // Dated back by half a second: a load that ends at 12.0 is noted as 11.5.
        LastReadyTime = Clock.RealTime - ReadyLeadSeconds;
    }
}
