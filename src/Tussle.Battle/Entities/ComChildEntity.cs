/*
 * Makes one child entity per settings item during initialisation, then listens to the parent's
 * position, angle and scale and places the children again when those change. Entityies and
 * _meta.Items run in parallel: the child at index i belongs to item i, so neither list may be
 * reordered or closed up. Listeners are attached once the children exist and detached before the
 * children are destroyed. The entity's transform must be initialised first, since children are
 * placed from it.
 */
namespace Tussle.Battle.Entities;

/// <summary>Creates child entities with its own, keeps them in place around it, and takes them along when it goes.</summary>
[ResMeta(typeof(ResChildEntity))]
[RequireCom(typeof(ComTransform2D))]
public sealed class ComChildEntity : ComBase
{
    private readonly Action<Vector2d, Vector2d, TransformType, object?> _onPosChange;
    private readonly Action<long, object?> _onAngleChange;
    private readonly Action<long, long, Entity?> _onScaleChange;
    private readonly EntityCreateInfo _offspring = new();
    private ResChildEntity _meta = null!;
    private bool _ctrlPos;
    private bool _ctrlScale;
    private bool _ctrlRot;

    public ComChildEntity()
    {
        _onPosChange = OnPosChange;
        _onAngleChange = OnAngleChange;
        _onScaleChange = OnScaleChange;
    }

    /// <summary>One entry for each item of the settings; empty where the child is gone.</summary>
    public PoolObjectHandleList<Entity> Entityies { get; } = new();

    private ComTransform2D Parent => Entity.Transform2D;

    public override void Warmup(object? resMeta, uint skinId)
    {
        foreach (var item in (resMeta as ResChildEntity)?.Items ?? [])
        {
            Warmupper.WarmupEntity(item.ResId, skinId);
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        // Settings that are missing or of another type become an empty record, which gives no
        // children and no listeners.
        _meta = resMeta as ResChildEntity ?? new ResChildEntity();
        Entityies.Clear();
        _ctrlPos = false;
        _ctrlScale = false;
        _ctrlRot = false;

        foreach (var item in _meta.Items)
        {
            // One item that asks is enough to attach a listener. OnPosChange and OnAngleChange
            // then move all remaining children, while OnScaleChange checks each item's own flag.
            _ctrlPos |= item.CtrlPos;
            _ctrlScale |= item.CtrlScale;
            _ctrlRot |= item.CtrlRot;
            Entityies.Add(CreateChild(item));
        }

        if (_ctrlPos)
        {
            Parent.PosChangeDelg += _onPosChange;
        }

        if (_ctrlRot)
        {
            Parent.AngleChangeDelg += _onAngleChange;
        }

        if (_ctrlScale)
        {
            Entity.Attr.GetAttr(AttrType.Scale)?.ValueUpdateDelg += _onScaleChange;
        }
    }

    protected override void OnUninitialize()
    {
        // The flags are not asked here, so this relies on the removal of a listener that was never
        // attached doing nothing.
        Parent.PosChangeDelg -= _onPosChange;
        Parent.AngleChangeDelg -= _onAngleChange;
        Entity.Attr.GetAttr(AttrType.Scale)?.ValueUpdateDelg -= _onScaleChange;

        foreach (var child in Entityies)
        {
            child?.DestroySelf();
        }

        Entityies.Clear();
        _meta = null!;
    }

    private Entity? CreateChild(ResChildEntityItem item)
    {
        var info = Entity.DescribeOffspring(item.ResId, _offspring);
        info.SkinId = Entity.SkinId;
        info.Pos = PlaceOf(item);
        // Height and offset follow the parent's scale for every item, the child's own scale only
        // with CtrlScale: at parent scale 2, a scale of 0.5 becomes 1 with it and stays 0.5
        // without.
        info.HeightPos = item.Height.FixMul(Parent.Scale);
        info.Scale = item.CtrlScale ? item.Scale.FixMul(Parent.Scale) : item.Scale;
        info.Angle = Parent.Angle + item.Rot;
        return Context.EntityMgr.CreateEntity(info);
    }

    private Vector2d PlaceOf(ResChildEntityItem item) => Parent.Pos + item.Offset.Rotated(Parent.Angle).FixMul(Parent.Scale);

    private void OnPosChange(Vector2d pos, Vector2d deltaPos, TransformType type, object? causer)
    {
        for (var i = 0; i < Entityies.Count; i++)
        {
            // The place is worked out afresh from the parent's present state, not by adding
            // deltaPos, so rounding errors do not pile up.
            Entityies[i]?.Transform2D.SetPosition(PlaceOf(_meta.Items[i]), TransformType.Warp);
        }
    }

    private void OnAngleChange(long angle, object? causer)
    {
        // Scaled before the offset is turned, which rounds differently from PlaceOf. Peers do the same.
        var rotation = Vector2d.CreateRotation(Parent.Angle).FixMul(Parent.Scale);
        for (var i = 0; i < Entityies.Count; i++)
        {
            if (Entityies[i] is { } child)
            {
                var item = _meta.Items[i];
                child.Transform2D.SetAngle(angle + item.Rot);
                child.Transform2D.SetPosition(Parent.Pos + item.Offset.Rotated(rotation), TransformType.Warp);
            }
        }
    }

    private void OnScaleChange(long oldVal, long newVal, Entity? causer)
    {
        for (var i = 0; i < Entityies.Count; i++)
        {
            var item = _meta.Items[i];
            if (!item.CtrlScale || Entityies[i] is not { } child)
            {
                continue;
            }

            // Swaps the parent's old factor for the new one and leaves the child's other modifiers
            // alone. A child at scale 1 whose parent goes from 2 to 3 ends at about 1.5.
            child.Attr.ChangeAttr(AttrType.Scale, AttrParam.Mul1, oldVal, Entity, inverse: true);
            child.Attr.ChangeAttr(AttrType.Scale, AttrParam.Mul1, newVal, Entity);
            child.Transform2D.SetPosition(PlaceOf(item), TransformType.Warp);
            child.Transform2D.HeightPos = item.Height.FixMul(Parent.Scale);
        }
    }
}
