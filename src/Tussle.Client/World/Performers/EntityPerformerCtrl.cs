namespace Tussle.Client.World;

/// <summary>The position that the own unit is expected to have, ahead of the simulation.</summary>
public interface IPrePerformer
{
    Vector2d Pos { get; }

    Vector2d MoveDir { get; }
}

/// <summary>
/// An entity in the scene: a root node that follows its position, and the model, shadow, bar and buff visuals under it.
/// It stays with the pooled entity object, only reads the simulation, and costs nothing while its area cell is off.
/// </summary>
public sealed partial class EntityPerformerCtrl : HeadlessEntityView, IPresentationUpdator, AreaDivision.ICellStateMonitor
{
    private const float SmoothShare = 0.3f;
    private const int SmoothPasses = 5;
    private const float InactiveJumpDistance = 2;

    // The model and a few buffs' effects at once.
    private const int ScaleNodeRoom = 8;

    // The scaled body, the shadow and the bars, and the hits' and heals' effects that stand on the unit at once.
    private const int RootNodeRoom = 16;

    // Made once, so that subscribing allocates nothing.
    private readonly Action _delgOnTransformChange;
    private readonly Action<EntityAbnormityType, bool> _delgOnAbnormityChange;
    private readonly Action<Buff, Entity?, bool> _delgOnAddBuff;
    private readonly Action<Buff> _delgOnRemoveBuff;

    private readonly Node _scaleNode;

    private float _localHeight;
    private float _localHudHeight;
    private ushort _posVer;
    private ushort _scaleVer;
    private int _posRefreshFrame;

    public EntityPerformerCtrl()
    {
        _delgOnTransformChange = OnTransformChange;
        _delgOnAbnormityChange = OnAbnormityChange;
        _delgOnAddBuff = OnAddBuff;
        _delgOnRemoveBuff = OnRemoveBuff;

        RootNode = SceneGraph.CreateNode("Entity", GameStuff.DynRoot);
        _scaleNode = RootNode.CreateChild("Scale");

        // A pooled view gets its model and its buffs' effects under these nodes in mid-battle, often for the first time.
        RootNode.ReserveChildren(RootNodeRoom);
        _scaleNode.ReserveChildren(ScaleNodeRoom);
    }

    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    /// <summary>Null only between two lives.</summary>
    public Entity Entity { get; private set; } = null!;

    public Node RootNode { get; }

    public Node ScaleNode => _scaleNode;

    /// <summary>Set only for the own unit.</summary>
    public IPrePerformer? PrePerformer { get; set; }

    /// <summary>The scene position shown.</summary>
    public Vector3 CurPos { get; private set; }

    /// <summary>The scene position that it is moving to.</summary>
    public Vector3 DestPos { get; private set; }

    public float CurHeightPos { get; private set; }

    public float FrameScale { get; private set; }

    public float FrameAngleRad { get; private set; }

    public float LocalHeight => _localHeight;

    public float Height => _localHeight * FrameScale;

    public float HudHeight => _localHudHeight * FrameScale;

    /// <summary>How far the name over the unit has stepped up clear of others, which a badge over it follows.</summary>
    public float HudNameLift => _hud?.NameLift ?? 0;

    /// <summary>How much of the name over the unit shows: less while, kept near its hero in a tight crowd, it lies over another's.</summary>
    public float HudNameOpacity => _hud?.NameText?.Opacity ?? 1;

    /// <summary>How far sideways the name over the unit stands beside a crowd's other names, which a badge over it follows.</summary>
    public float HudNameShift => _hud?.NameShift ?? 0;

    /// <summary>Where the middle of the top of the name over the unit, with a mode's badge over it, stands; none while it shows no name.</summary>
    public Vector3? OverTheName => _hud?.OverTheName;

    /// <summary>Makes room over the name over the unit for a thing that it carries, as wide and as high as it reaches, or none with zero.</summary>
    public void CarryOverTheName(Vector2 room) => _hud?.CarryOverTheName(room);

    /// <summary>Whether the hero's carried thing stands over its head rather than over its name, as under the mode's bar.</summary>
    public bool CarriesOverTheHead => _hud?.CarriesOverTheHead == true;

    public Vector3 HeadPos => CurPos + Up(Height);

    /// <summary>Just over the name and the bar over the unit, where a word or number about it begins to rise; the head without them.</summary>
    public Vector3 AboveName => _hud is { } hud && hud.Node.ActiveInHierarchy ? CurPos with { Y = hud.TopOfName } : HeadPos;

    /// <summary>How low in the world the name and the bar over the unit reach; the head without them.</summary>
    public float BelowName => _hud is { } hud && hud.Node.ActiveInHierarchy ? hud.BottomOfName : HeadPos.Y;

    /// <summary>
    /// Sets the name and bar over the unit so far sideways from over its middle, as a downed player's grave stepped aside of
    /// another on its spot takes its name along.
    /// </summary>
    public void SetHudAside(float aside) => _hud?.Node.LocalPosition = Up(HudHeight) + new Vector3(aside, 0, 0);

    /// <summary>Where the name and the bar over the unit stand.</summary>
    public Vector3 HudPos => CurPos + Up(HudHeight);

    /// <summary>Whether the camera draws some of the unit's body or of the name over it inside the screen.</summary>
    public bool IsHudDrawnOnScreen(Camera camera) => _hud?.IsDrawnOnScreen(camera) == true;

    public Vector3 CenterPos => CurPos + Up(Height / 2);

    public bool FlipX => SceneUtility.FacesLeft(FrameAngleRad);

    /// <summary>Setting it jumps there.</summary>
    public Vector3 Pos
    {
        get => CurPos;
        set
        {
            CurPos = value;
            DestPos = value;
            RootNode.LocalPosition = value;
        }
    }

    private ComTransform2D Transform => Entity.Transform2D;

    /// <summary>Shows the entity where the battle has put it in this frame, without the glide that follows a move.</summary>
    public void JumpToItsPlace()
    {
        _posVer = Transform.PosVersion;
        _posRefreshFrame = 0;
        CurHeightPos = Transform.HeightPos.FixToFloat();
        Pos = ToScenePos(Transform.Pos);
        shadowNode?.LocalPosition = Up(-CurHeightPos);
    }

    private ResMetaPerformer PerformerRes => Entity.Res.PerformerRes;

    public override void PreInitialize(Entity entity, EntityRes res, EntityCreateInfo createInfo)
    {
        Entity = entity;
        CurHeightPos = createInfo.HeightPos.FixToFloat();
        Pos = ToScenePos(createInfo.Pos);

        _active = false;
        _visableBase = false;
        _visable = RootNode.Layer == SceneUtility.DefaultLayer;
        _scaleVer = 0;
        _posVer = 0;
        _posRefreshFrame = 1;

        var kindScale = res.ComMetas is [{ Meta: ResMetaTransform2D transform }, ..] ? transform.Scale.FixToFloat() : 1;
        _scaleNode.LocalScale = new Vector3(createInfo.Scale.FixToFloat() * kindScale);

        _defaultPerformerRes = createInfo.GetMeta<DynPerformerResData>() is { } own ? own.ResPath : res.PerformerRes.ResPath;
        _curPerformerRes = _defaultPerformerRes;
        _modelInited = false;
    }

    public override void Initialize()
    {
        // An entity without a place on the map has nothing to show.
        if (!Entity.HasTransform)
        {
            return;
        }

        _localHeight = Transform.Meta.Height.FixToFloat();
        _localHudHeight = Transform.Meta.HudHeight.FixToFloat();
        _posVer = Transform.PosVersion;
        _scaleVer = Transform.ScaleVersion;
        _posRefreshFrame = 1;

        CurHeightPos = Transform.HeightPos.FixToFloat();
        Pos = ToScenePos(Transform.Pos);
        FrameAngleRad = Transform.Angle.FixToFloat();
        FrameScale = Transform.Scale.FixToFloat();
        _scaleNode.LocalScale = new Vector3(FrameScale);

        if (!string.IsNullOrEmpty(PerformerRes.IconPath) && UIBattle.HasInstance)
        {
            UIBattle.Instance.ScrreenIndicatorCtrl.AddEntity(Entity, PerformerRes);
        }

        if (PerformerRes.KeepActive)
        {
            IsActive = true;
            return;
        }

        // The cell of its place on the ground, as every later move files it: one made in the air, as a crate's load is, is drawn
        // higher up, but falls straight down without moving on the ground, so a cell taken from where it is drawn would keep it
        // switched off on the ground in sight.
        Transform.FrameChangeCallback += _delgOnTransformChange;
        SetParentCell(GameStuff.AreaDivision?.GetCell(Transform.Pos));
    }

    public override void Uninitialize()
    {
        if (Entity is null)
        {
            return;
        }

        SetVisable(false);
        IsActive = false;
        SetParentCell(null);
        if (Entity.HasTransform)
        {
            Transform.FrameChangeCallback -= _delgOnTransformChange;
        }

        if (!string.IsNullOrEmpty(PerformerRes.IconPath) && UIBattle.HasInstance)
        {
            UIBattle.Instance.ScrreenIndicatorCtrl.RemoveEntity(Entity);
        }

        UninitBuff();
        UninitHud();
    }

    public override void PostUninitialize()
    {
        UninitModel();
        RecycleAttachments();
        ReleaseCache();
        Entity = null!;
        PrePerformer = null;
    }

    public void UpdatePresentation()
    {
        if (!_modelInited && !InitModelWithinBudget())
        {
            return;
        }

        if (GameStuff.FrameChanged)
        {
            TakeOverPosition();
            TakeOverScale();
            SetVisable(_visableBase && Entity.Enabled && !IsHiddenByBush());
        }

        MoveTowardsDest();
        performerObj?.UpdatePresentation();
        for (var i = 0; i < _buffEffects.Count; i++)
        {
            _buffEffects[i].UpdatePresentation();
        }

        _hud?.UpdatePresentation();
    }

    private static Vector3 Up(float height) => new(0, height, 0);

    private Vector3 ToScenePos(Vector2d logicPos) => SceneUtility.LogicToScenePos(logicPos.ToVector2(), CurHeightPos);

    private void TakeOverPosition()
    {
        if (Transform.PosVersion == _posVer)
        {
            return;
        }

        _posVer = Transform.PosVersion;
        CurHeightPos = Transform.HeightPos.FixToFloat();
        DestPos = ToScenePos(Transform.Pos);
        _posRefreshFrame = SmoothPasses;

        if (Transform.LastWarpFrame >= GameStuff.CurrentFrame)
        {
            CurPos = DestPos;
            _posRefreshFrame = 1;
        }
    }

    private void TakeOverScale()
    {
        if (Transform.ScaleVersion == _scaleVer)
        {
            return;
        }

        _scaleVer = Transform.ScaleVersion;
        FrameScale = Transform.Scale.FixToFloat();
        _scaleNode.LocalScale = new Vector3(FrameScale);
        shadowNode?.LocalScale = new Vector3(FrameScale);
        hudAttachIconNode?.LocalPosition = IconColumnPos;
        _hud?.Node.LocalPosition = Up(HudHeight);
    }

    // Five passes cover 83% of the way; the rest is left until the entity moves again.
    private void MoveTowardsDest()
    {
        if (PrePerformer is not null)
        {
            DestPos = ToScenePos(PrePerformer.Pos);
        }
        else if (_posRefreshFrame > 0)
        {
            _posRefreshFrame--;
        }
        else
        {
            return;
        }

        CurPos = Vector3.Lerp(CurPos, DestPos, SmoothShare);
        RootNode.LocalPosition = CurPos;
        shadowNode?.LocalPosition = Vector3.Lerp(shadowNode.LocalPosition, Up(-CurHeightPos), SmoothShare);
    }
}
