using Tussle.Core.Diagnostics;
using Tussle.Data.Voice;

namespace Tussle.Client.World;

/// <summary>Hosts one battle in the scene: loads it, steps it once per rendered frame, and then brings its views up to date.</summary>
public sealed partial class GameWorld : MonoSingleton<GameWorld>, ICameraLock
{
    /// <summary>The side of one cell of the <see cref="AreaDivision"/>.</summary>
    public const float ResAreaWidth = 10;

    /// <summary>How far beyond the view cells are kept active.</summary>
    public const float ResAreaHalfWidth = 5;

    private const float CameraClipMargin = 2;

    private readonly BattleView _view = new();
    private Node _dynArtRoot = null!;
    private AreaDivision? _areas;
    private SpriteMeshManager? _spriteMeshMgr;
    private int _pauseCnt;
    private bool _loaded;

    public bool DisableRoleChoose { get; set; }

    public HostEntityPreperformer HostEntityPrePerformer { get; } = new();

    /// <summary>Varies the scenery, alike on every client. It is not the battle's generator.</summary>
    public FastRandom ArtRandom { get; } = new();

    public Node DynamicResRoot { get; private set; } = null!;

    public BattleCamera? GameCamera { get; private set; }

    public ISkillIndicator? CurrentSkillIndicator { get; set; }

    public ModeStage? ModeStage { get; private set; }

    public BattleVoiceController VoiceCtrl { get; } = new();

    /// <summary>A count: every pause needs one resume. The presentation goes on meanwhile.</summary>
    public bool Paused
    {
        get => _pauseCnt > 0;
        set => _pauseCnt += value ? 1 : -1;
    }

    public void StartGame() => GameStuff.GameContext?.Start();

    public void StopGame() => GameStuff.GameContext?.Stop();

    public void OnPlayerChangeCtrlEntity(BattlePlayer player, Entity? newEnt)
    {
        GameStuff.HostRoleEntity = player.RoleEntity;
        GameStuff.HostEntity = newEnt;
        if (player.IsCtrling)
        {
            HostEntityPrePerformer.Uninitialize();
        }

        if (UIBattle.HasInstance)
        {
            UIBattle.Instance.InitializeHostEntity();
        }

        if (newEnt is not null && player is { IsCtrling: true, CtrlEntity: { } controlled })
        {
            HostEntityPrePerformer.Initialize(player, controlled);
        }

        GameCamera?.Refresh(immediately: true);
    }

    public void OnPlayerCtrlChange(BattlePlayer player, bool ctrl)
    {
        if (!ctrl)
        {
            HostEntityPrePerformer.Uninitialize();
        }
        else if (player.CtrlEntity is { } controlled)
        {
            HostEntityPrePerformer.Initialize(player, controlled);
        }
    }

    protected override void Initialize()
    {
        VoiceCtrl.Initialize();
        BattleHost.View = _view;
        _dynArtRoot = Node.CreateChild("DynArt");
        DynamicResRoot = Node.CreateChild("DynamicRes");

        GameCamera = ResourceManagerExt.LoadAndInstantiate(BattleCamera.ResKey, Node)?.GetComponent<BattleCamera>();
        GameCamera?.AddLockTarget(this);
    }

    protected override void Uninitialize()
    {
        _artResList.Clear();
        GameCamera?.Node.Destroy();
        GameCamera = null;

        UIHud.DestroyInstance();
        BattleHost.View = new HeadlessBattleView();
        VoiceCtrl.Uninitialize();
    }

    protected override void OnLateUpdate()
    {
        GameStuff.BeginFrame();
        if (!_loaded || GameStuff.GameContext is not { } context)
        {
            return;
        }

        // The smoothed duration keeps a single long frame from causing a burst of logic frames.
        if (context is { Started: true, Finished: false } && !Paused)
        {
            var start = AllocationSites.Enter();
            context.UpdateLogic(Clock.SmoothDeltaTime);
            AllocationSites.Leave(context, nameof(context.UpdateLogic), start);
        }

        UpdatePresentation();
    }

    private void UpdatePresentation()
    {
        if (GameStuff.GameContext?.FrameSynchr is not { IsSpeedUpMode: false } synchr)
        {
            return;
        }

        GameStuff.RefreshTimeInfo();
        UpdateHost(synchr);
        var (shownMin, shownMax) = UpdateCamera();
        var start = AllocationSites.Enter();
        _areas?.Refresh(shownMin, shownMax, ResAreaHalfWidth);
        AllocationSites.Leave(this, "RefreshAreas", start);

        start = AllocationSites.Enter();
        GameStuff.UpdatePresentation();
        AllocationSites.Leave(typeof(GameStuff), nameof(GameStuff.UpdatePresentation), start);
        if (UIHud.HasInstance)
        {
            start = AllocationSites.Enter();
            UIHud.Instance.UpdatePresentation();
            AllocationSites.Leave(UIHud.Instance, nameof(UIHud.UpdatePresentation), start);
        }

        ModeStage?.UpdatePresentation();
        _spriteMeshMgr?.Refresh();
    }

    private void UpdateHost(IFrameSynchr synchr)
    {
        if (GameStuff.HostEntity is not { HasTransform: true } host)
        {
            return;
        }

        if (!Paused && synchr.CanStart)
        {
            HostEntityPrePerformer.Update();
        }

        GameStuff.HostPos = SceneUtility.LogicToScenePos(host.Transform2D.Pos);
    }

    // The clip describes the camera as it was before this frame's move. The cells cover that view and the one this frame
    // shows, so that a view that jumps, as it does to a hero that comes back at its spawn, finds the ground there.
    private (Vector2 ShownMin, Vector2 ShownMax) UpdateCamera()
    {
        if (GameCamera is null)
        {
            return (GameStuff.CameraClipMin, GameStuff.CameraClipMax);
        }

        var center = GameCamera.Node.Position.ToVector2();
        var halfExt = GameCamera.CurHalfExt;
        GameStuff.CameraPos = center;
        GameStuff.CameraClipRadius = halfExt.Length() + CameraClipMargin;
        GameStuff.CameraClipMin = center - halfExt;
        GameStuff.CameraClipMax = center + halfExt;

        GameCamera.UpdatePresentation();
        UpdateArtRes();

        var shownCenter = GameCamera.Node.Position.ToVector2();
        var shownHalfExt = GameCamera.CurHalfExt;
        return (Vector2.Min(GameStuff.CameraClipMin, shownCenter - shownHalfExt),
            Vector2.Max(GameStuff.CameraClipMax, shownCenter + shownHalfExt));
    }
}
