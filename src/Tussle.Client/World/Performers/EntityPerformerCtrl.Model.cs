/*
 * Builds the body, shadow and bar on demand through InitModel, which the getters call directly and
 * UpdatePresentation reaches through a per-frame budget shared in GameStuff. A change of resource
 * only drops the model and shadow; the next request builds them from the new path, while the bar
 * and buff effects stay, each behind its own check. At the end of a life Uninitialize ends the
 * buffs and the bar, then PostUninitialize drops the model and recycles whatever still hangs on
 * the nodes.
 */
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
    private Node? modelObj;
    private EntityPerformer? performerObj;
    private Node? shadowNode;
    private UnitHud? _hud;

    private bool _modelInited;

    public bool ModelInited => _modelInited;

    /// <summary>Asking makes the model at once, as do <see cref="PerformerObj"/> and <see cref="ShadowNode"/>.</summary>
    public Node? ModelObj
    {
        get
        {
            InitModel();
            return modelObj;
        }
    }

    public EntityPerformer? PerformerObj
    {
        get
        {
            InitModel();
            return performerObj;
        }
    }

    public Node? ShadowNode
    {
        get
        {
            InitModel();
            return shadowNode;
        }
    }

    public void InitModel()
    {
        if (_modelInited)
        {
            return;
        }

        // Set before the work, so a getter called during the build returns what exists so far
        // instead of starting again. It stays set when no prefab comes back, so a failed load is
        // not repeated every frame.
        _modelInited = true;
        GameStuff.FrameInitModelCnt++;
        modelObj = SkinUtility.AllocPrefab(_curPerformerRes, Entity.SkinId, RootNode);
        if (modelObj is not null)
        {
            BindModel(modelObj);
        }

        InitHud();
        performerObj?.UpdatePresentation();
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
        // With no model made yet the product is 0, so the first request passes. With one made,
        // requests up to the 14th need time left in the frame, and the 15th passes regardless;
        // with two made, that is the 30th. A refused entity asks again at its next update.
        if (GameStuff.FrameWantInitModelCnt >= RequestsPerLateModel * GameStuff.FrameInitModelCnt || GameStuff.FrameHasTime())
        {
            InitModel();
        }

        return _modelInited;
    }

    private void BindModel(Node model)
    {
        performerObj = model.GetComponent<EntityPerformer>();
        // A model flagged NoScale stays under the root, where it was allocated, and so keeps its
        // size when the entity is scaled.
        if (performerObj is null || (performerObj.Flag & PerformerFlag.NoScale) == 0)
        {
            model.SetParent(_scaleNode);
        }

        performerObj?.Initialize(Entity, param: null);
        if (performerObj is { Shadow: not ShadowType.None })
        {
            var shadowRes = performerObj.Shadow == ShadowType.Circle ? ShadowCircleRes : ShadowEllipseRes;
            // The root is drawn at the entity's height, so the shadow is lowered by as much to lie
            // on the ground: at height 3 it stands at -3.
            shadowNode = GameObjectPoolMgr.Alloc(shadowRes, RootNode, Up(-CurHeightPos), new Vector3(FrameScale), Quaternion.Identity);
            SceneUtility.TakeParentLayer(shadowNode);
        }

        SceneUtility.TakeParentLayer(model);
        model.SetActive(true);
    }

    private void UninitModel()
    {
        if (!_modelInited)
        {
            return;
        }

        _modelInited = false;
        GameObjectPoolMgr.Recycle(ref shadowNode);
        performerObj?.Uninitialize();
        performerObj = null;
        GameObjectPoolMgr.Recycle(ref modelObj);
    }

    private void InitHud()
    {
        if (_hud is not null || Entity.Unit is null)
        {
            return;
        }

        // The type indexes HudRes below, so a value outside this range falls back to the default
        // bar.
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
        if (hudAttachIconNode is not null)
        {
            // The column is a plain node, not a pooled one: its icons go back to the pool first,
            // then it is destroyed, before the pass over the root's children could recycle it as
            // well.
            RecycleChildren(hudAttachIconNode);
            hudAttachIconNode.DestroyNow();
            hudAttachIconNode = null;
        }

        RecycleChildren(RootNode);
        RecycleChildren(_scaleNode);
    }

    private void RecycleChildren(Node parent)
    {
        // Counts down so that a child leaving the parent does not shift those still to be visited.
        // The scale node is skipped because it is made once in the constructor and serves the next
        // life too.
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            if (child != _scaleNode)
            {
                // A deadline left behind would end the effect's next use early.
                AutoDestroyManager.Instance.Cancel(child);
                GameObjectPoolMgr.Recycle(child);
            }
        }
    }
}
