namespace Tussle.Client.World;

/// <summary>What the wrappers of entities and of spawners share: showing an entity kind in a camp's colours.</summary>
public abstract class EntityItemWrapper : MapConfigItemWrapper
{
    private uint _shownResId;
    private uint _shownCampId;

    public override MapConfigItemLayer Layer => MapConfigItemLayer.Entity;

    protected Node? Visual { get; private set; }

    protected abstract uint ResId { get; }

    protected abstract uint CampId { get; }

    public void ReloadRes()
    {
        _shownResId = ResId;
        EntityRes? res = EntityRes.Find(ResId);
        Node.Name = res?.Name ?? $"物件_{ResId}";

        Visual?.Destroy();
        Visual = SkinUtility.LoadAndInstantiate(res?.PerformerRes.ResPath, skinId: 0, Node);
        if (Visual is not null)
        {
            Visual.LocalScale = new Vector3(ComBase.GetComMeta<ResMetaTransform2D>(res)?.Scale.FixToFloat() ?? 1);
            Array.ForEach(ComBase.GetComMeta<ResChildEntity>(res)?.Items ?? [], ShowChild);
        }

        Recolour();
    }

    /// <summary>Shows a record that has just been loaded, and returns its settings as its kind now declares them.</summary>
    protected EntityDynMeta Show(Vector2d pos, EntityDynMeta? dynMetas)
    {
        Node.LocalPosition = SceneUtility.LogicToScenePos(pos);
        ReloadRes();

        dynMetas ??= new EntityDynMeta();
        dynMetas.Refresh(EntityRes.Find(ResId));
        return dynMetas;
    }

    /// <summary>Follows changes of the record, and returns the snapped place.</summary>
    protected Vector2d SnapAndRefresh()
    {
        AdjustHalfPos();
        if (_shownResId != ResId)
        {
            ReloadRes();
        }
        else if (_shownCampId != CampId)
        {
            Recolour();
        }

        return ToFixed(Place);
    }

    private void ShowChild(ResChildEntityItem item)
    {
        EntityRes? res = EntityRes.Find(item.ResId);
        if (SkinUtility.LoadAndInstantiate(res?.PerformerRes.ResPath, skinId: 0, Visual) is { } child)
        {
            child.LocalPosition = SceneUtility.LogicToScenePos(item.Offset);
            child.LocalScale = new Vector3(item.Scale.FixMul(ComTransform2D.GetEntityScale(item.ResId)).FixToFloat());
        }
    }

    private void Recolour()
    {
        _shownCampId = CampId;
        Visual?.GetComponentsInChildren<CampColorizer>(includeInactive: true).ForEach(colorizer => colorizer.CampId = CampId);
    }
}
