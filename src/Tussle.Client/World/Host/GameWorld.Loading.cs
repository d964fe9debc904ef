using Tussle.Client.Guide;
using Tussle.Data.Connectors;

namespace Tussle.Client.World;

public sealed partial class GameWorld
{
    private const float WarmupShare = 0.8f;
    private const int ModelBatchCount = 10;

    private BaseFrameSynchr? _synchr;
    private MoveIndicator? _moveIndicator;

    /// <summary>Called before <see cref="Load"/>, while the loading screen comes up. The world needs nothing that early.</summary>
    public void PrepareForLoading(GameCreateInfo info)
    {
    }

    /// <summary>The steps of loading, each yielding the progress. Call <see cref="GameStuff.Init"/> first.</summary>
    public IEnumerator<float> Load(GameCreateInfo info)
    {
        ShownDrawings.BeginNoting();
        SetUpScene(info);
        yield return 0;

        var context = GameContext.Create(info.MapConfig.Mode);
        Warmupper.BeginWarmup();
        foreach (var progress in Warmupper.DoWarmup(info))
        {
            yield return WarmupShare * progress;
        }

        context.Warmup(info);
        Warmupper.EndWarmup();
        ArtPoolSizes.Refill(info.MapConfig.ResId);

        // The busiest moments of a battle may play as many sounds at once as may ever play.
        AudioManager.Instance.ReserveSounds(AudioManager.MaxSoundCount);
        ShownDrawings.Preload(info.MapConfig.ResId);
        InitializeContext(context, info);
        BindHostPlayer(context);
        yield return 0.85f;

        UIBattle.Instance.InitializeBattle(info);
        ModeStage = ModeStage.Create(info.MapConfig.Mode);
        ModeStage.Initialize();
        UIBattle.Instance.PreloadDrawings();
        yield return 0.9f;

        CreateMapRes(info.MapConfig);
        yield return 0.95f;

        _moveIndicator = MoveIndicator.Create(Node, usePool: false);
        FitCameraToMap(context.Map.Config);
        BattleInput.CreateInstance(Node);
        yield return 0.99f;

        foreach (var progress in CreateModels(context.EntityMgr.EntityList))
        {
            yield return progress;
        }

        _view.ReadyEffectViews();
        _view.ReserveIconMeshes();

        // Any entity, standing or still in its pool, may come to stand in any one cell, as a small map's do in one corner; and
        // its view may come to play a clip or mix a colour, through a cache of its own.
        var entities = context.EntityMgr.EntityList.Count + ObjectPool<Entity>.Default.FreeCount;
        _areas?.ReserveRoom(entities);
        ObjectPool<EntityPerformerCtrlCache>.Default.Refill(entities);
        PackagedResources.UnloadUnused();
        _loaded = true;
    }

    /// <summary>
    /// Leaves the battle, if there is one, as the game does on leaving it: the game stops, the world unloads, and then goes. For
    /// the tools and tests, which leave a battle outside the battle's states.
    /// </summary>
    public static void LeaveBattle()
    {
        if (!HasInstance)
        {
            return;
        }

        Instance.StopGame();
        Instance.Unload();
        DestroyInstance();
    }

    public void Unload()
    {
        if (GameStuff.GameContext is not { } context)
        {
            return;
        }

        BattleInput.DestroyInstance();
        HostEntityPrePerformer.Uninitialize();
        _moveIndicator?.Node.DestroyNow();
        _moveIndicator = null;
        ModeStage?.Uninitialize();
        ModeStage = null;
        if (UIBattle.HasInstance)
        {
            UIBattle.Instance.UninitializeBattle();
        }

        UIRoleChoose.ForgetBattle();

        ArtPoolSizes.Remember(context.CreateInfo.MapConfig.ResId);
        _view.ForgetEffectPools();
        ShownDrawings.Remember(context.CreateInfo.MapConfig.ResId);
        UninitializeContext(context);
        GameStuff.Reset();
        UIBattle.DestroyInstance();

        // A battle of many players readies less; the screens after it, such as the login's, ready all that they show.
        Warmupper.FullMode = true;
    }

    private static IEnumerable<float> CreateModels(FastList<Entity> entities)
    {
        var batchSize = Math.Max(entities.Count / ModelBatchCount, 1);
        var created = 0;

        for (var i = 0; i < entities.Count; i++)
        {
            var performer = entities[i].PerformerCtrl;
            if (performer.ModelInited)
            {
                continue;
            }

            performer.InitModel();
            if (++created % batchSize == 0)
            {
                yield return 0.98f;
            }
        }
    }

    private static BaseFrameSynchr CreateSynchr(GameCreateInfo info)
    {
        if (!info.UseNetwork)
        {
            return new LocalFrameSynchr();
        }

        var synchr = new NetworkFrameSynchr(BattleConnector.Instance);
        synchr.InitServerSequecneInterval(info.SequenceInterval);
        return synchr;
    }

    private void SetUpScene(GameCreateInfo info)
    {
        var map = info.MapConfig;
        GameCamera?.CtrlCamera.BackgroundColor = map.BgColor;

        _areas = DynamicResRoot.AddComponent<AreaDivision>();
        _areas.Init(map.Width, map.Height, ResAreaWidth);
        _spriteMeshMgr = new SpriteMeshManager { Division = _areas };

        GameStuff.DynRoot = DynamicResRoot;
        GameStuff.AreaDivision = _areas;
        GameStuff.SpriteMeshMgr = _spriteMeshMgr;
        ArtRandom.InitSeed(info.BattleId);
        UIBattle.CreateInstance();

        // The tutorial's own step hides these as well, but only in the guide's update after the loading screen has gone, so
        // that the battle's first frame, which lasts seconds on a busy machine, would show them.
        if (GuideBattles.IsTutorialMap(map.ResId))
        {
            UIBattle.Instance.HideItemsForGuide();
        }
    }

    private void InitializeContext(GameContext context, GameCreateInfo info)
    {
        GameStuff.GameContext = context;
        _synchr = CreateSynchr(info);
        _synchr.Initialize(context, GameCommon.GetMsPerFrame(context.Mode));
        context.Initialize(_synchr, info);
        FrameCommandHelper.SetHost(context, GameStuff.HostPlayerId);

        context.FinishCallback += BattleState.ProcessBattleFinish;
        context.PlayerFinishCallback += BattleState.ProcessPlayerFinish;
    }

    // Whatever state the battle is in, the player must get out of it.
    private void UninitializeContext(GameContext context)
    {
        try
        {
            context.Uninitialize();
        }
        catch (Exception exception)
        {
            Log.Warning($"The battle did not end cleanly: {exception}");
        }

        _synchr?.Uninitialize();
        _synchr = null;
        FrameCommandHelper.SetHost(null, 0);
    }

    private void BindHostPlayer(GameContext context)
    {
        var host = context.PlayerMgr.GetPlayer(GameStuff.HostPlayerId);
        GameStuff.HostPlayer = host;
        GameStuff.HostPos = SceneUtility.LogicToScenePos(
            host?.RoleEntity?.Transform2D.Pos ?? context.Map.GetBornPointCenter(GameStuff.HostCamp));
        if (host is null)
        {
            return;
        }

        host.CtrlEntityChangeCallback += OnPlayerChangeCtrlEntity;
        host.CtrlChangeCallback += OnPlayerCtrlChange;
        if (host.RoleEntity is not null)
        {
            OnPlayerChangeCtrlEntity(host, host.CtrlEntity);
        }
    }

    private void FitCameraToMap(MapConfig map)
    {
        if (GameCamera is null)
        {
            return;
        }

        GameCamera.BoundRect = new Rect(-map.ExtL, -map.ExtB, map.ExtWidth, map.ExtHeight);
        GameCamera.ViewSize = Math.Max(GameCamera.ViewSize, 2 * map.CameraRadius);
        GameCamera.Refresh(immediately: true);
    }
}
