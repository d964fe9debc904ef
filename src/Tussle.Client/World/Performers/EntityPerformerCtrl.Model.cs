using Tussle.Client.Hud;

namespace Tussle.Client.World;

// The model with its shadow and the unit's bar. They are made when first needed, as far as the frame has time.
public sealed partial class EntityPerformerCtrl
{
    public const string ShadowCircleRes = "AbRes/Common/ShadowCircle";
    public const string ShadowEllipseRes = "AbRes/Common/ShadowEllipse";

    // Once the frame's time is spent, one more model is made for this many requests per model already made.
    private const int RequestsPerLateModel = 15;

    private string? _defaultPerformerRes;
    private string? _curPerformerRes;
    private Node? _modelObj;
    private EntityPerformer? _performerObj;
    private Node? _shadowNode;
    private UnitHud? _hud;

    public bool ModelInited { get; private set; }

    /// <summary>Asking makes the model at once, as do <see cref="PerformerObj"/> and <see cref="ShadowNode"/>.</summary>
    public Node? ModelObj
    {
        get
        {
            InitModel();
            return _modelObj;
        }
    }

    public EntityPerformer? PerformerObj
    {
        get
        {
            InitModel();
            return _performerObj;
        }
    }

    public Node? ShadowNode
    {
        get
        {
            InitModel();
            return _shadowNode;
        }
    }

    public void InitModel()
    {
        if (ModelInited)
        {
            return;
        }

        ModelInited = true;
        GameStuff.FrameInitModelCnt++;
        _modelObj = SkinUtility.AllocPrefab(_curPerformerRes, Entity.SkinId, RootNode);
        if (_modelObj is not null)
        {
            BindModel(_modelObj);
        }

        InitHud();
        _performerObj?.UpdatePresentation();
        InitBuff();
    }

    public override void ChangePerformerRes(string? resPath)
    {
        if (resPath != _curPerformerRes)
        {
            _curPerformerRes = resPath;
            UninitModel();
        }
    }

    public override void ResetPerformerRes()
    {
        if (!string.IsNullOrEmpty(_defaultPerformerRes))
        {
            ChangePerformerRes(_defaultPerformerRes);
        }
    }

    private bool InitModelWithinBudget()
    {
        GameStuff.FrameWantInitModelCnt++;
        if (GameStuff.FrameWantInitModelCnt >= RequestsPerLateModel * GameStuff.FrameInitModelCnt || GameStuff.FrameHasTime())
        {
            InitModel();
        }

        return ModelInited;
    }

    private void BindModel(Node model)
    {
        _performerObj = model.GetComponent<EntityPerformer>();
        if (_performerObj is null || (_performerObj.Flag & PerformerFlag.NoScale) == 0)
        {
            model.SetParent(ScaleNode);
        }

        _performerObj?.Initialize(Entity, param: null);
        if (_performerObj is { Shadow: not ShadowType.None })
        {
            var shadowRes = _performerObj.Shadow == ShadowType.Circle ? ShadowCircleRes : ShadowEllipseRes;
            _shadowNode = GameObjectPoolMgr.Alloc(shadowRes, RootNode, Up(-CurHeightPos), new Vector3(FrameScale), Quaternion.Identity);
            SceneUtility.TakeParentLayer(_shadowNode);
        }

        SceneUtility.TakeParentLayer(model);
        model.SetActive(true);
    }

    private void UninitModel()
    {
        if (!ModelInited)
        {
            return;
        }

        ModelInited = false;
        GameObjectPoolMgr.Recycle(ref _shadowNode);
        _performerObj?.Uninitialize();
        _performerObj = null;
        GameObjectPoolMgr.Recycle(ref _modelObj);
    }

    private void InitHud()
    {
        if (_hud is not null || Entity.Unit is null)
        {
            return;
        }

        var type = PerformerRes.Hud is >= HudType.Default and <= HudType.Big ? PerformerRes.Hud : HudType.Default;
        _hud = UnitHud.Create(UnitHud.HudRes[(int)type], RootNode, Up(HudHeight), Vector3.One, Quaternion.Identity, usePool: true);
        _hud?.Initialize(Entity);
        SceneUtility.TakeParentLayer(_hud?.Node);
    }

    private void UninitHud()
    {
        _hud?.Unitialize();
        _hud?.Destroy(usePool: true);
        _hud = null;
    }

    private void RecycleAttachments()
    {
        if (_hudAttachIconNode is not null)
        {
            RecycleChildren(_hudAttachIconNode);
            _hudAttachIconNode.DestroyNow();
            _hudAttachIconNode = null;
        }

        RecycleChildren(RootNode);
        RecycleChildren(ScaleNode);
    }

    private void RecycleChildren(Node parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            if (child != ScaleNode)
            {
                // A deadline left behind would end the effect's next use early.
                AutoDestroyManager.Instance.Cancel(child);
                GameObjectPoolMgr.Recycle(child);
            }
        }
    }
}
