namespace Tussle.Client.World;

/// <summary>
/// The behaviour on the root of a model template, which shows its entity's state. The template alone decides the kind.
/// A pooled instance serves many entities in turn, so whatever binding does, unbinding must undo.
/// </summary>
public class EntityPerformer : Component, IPresentationUpdator
{
    private readonly List<IPresentationUpdator> _updateSps = [];

    // Made with the copy: copies made while a battle loads are first bound in mid-battle.
    private readonly Action<Entity, uint> _delgOnCampChange;
    private object? _param;

    public EntityPerformer() => _delgOnCampChange = OnCampChange;

    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    public float BoundRadius { get; set; } = 0.5f;

    public PerformerFlag Flag { get; set; }

    public ShadowType Shadow { get; set; }

    public DirectionMode DirMode { get; set; } = DirectionMode.Rotate;

    public CampColorizer? Colorizer { get; set; }

    /// <summary>Gets the <see cref="ResMetaPerformer.ExtScale"/> of the entity's kind.</summary>
    public Node? ExtScaleNode { get; set; }

    public EntitySubPerformer[] Sps { get; set; } = [];

    /// <summary>Null while unbound.</summary>
    public Entity Entity { get; private set; } = null!;

    protected object? Param => _param;

    public void Initialize(Entity ent, object? param)
    {
        Entity = ent;
        _param = param;
        if (Colorizer is not null)
        {
            OnCampChange(ent, ent.CampId);
            ent.CampChangeCallback += _delgOnCampChange;
        }

        ExtScaleNode?.LocalScale = new Vector3(ent.Res.PerformerRes.ExtScale);
        foreach (var subPerformer in Sps)
        {
            subPerformer.Initialize(ent);
        }

        OnInitialize();
    }

    public void Uninitialize()
    {
        OnUninitialize();
        foreach (var subPerformer in Sps)
        {
            subPerformer.Uninitialize();
        }

        Entity.CampChangeCallback -= _delgOnCampChange;
        Entity = null!;
        _param = null;
    }

    /// <summary>Preloads what the model will show. It runs on a pooled instance that is not bound.</summary>
    public virtual void Warmup()
    {
    }

    public virtual object? CalcPerformerParam() => null;

    public virtual void UpdatePresentation()
    {
        UpdateDir();
        for (var i = 0; i < _updateSps.Count; i++)
        {
            _updateSps[i].UpdatePresentation();
        }
    }

    public void AddUpdator(IPresentationUpdator updator) => _updateSps.Add(updator);

    public void RemoveUpdator(IPresentationUpdator updator)
    {
        if (_updateSps.LastIndexOf(updator) is >= 0 and var index)
        {
            _updateSps.RemoveAt(index);
        }
    }

    protected override void OnCreate()
    {
        _updateSps.Clear();
        _updateSps.AddRange(Sps.OfType<IPresentationUpdator>());
    }

    protected virtual void OnInitialize()
    {
    }

    /// <summary>When the entity's life ends, its components are already gone by now.</summary>
    protected virtual void OnUninitialize()
    {
    }

    protected virtual void OnCampChange(Entity ent, uint camp) => Colorizer?.CampId = Entity.CampId;

    protected virtual void UpdateDir()
    {
        var performer = Entity.PerformerCtrl;
        switch (DirMode)
        {
            case DirectionMode.FlipX:
                Node.LocalScale = new Vector3(performer.FlipX ? -1 : 1, 1, 1);
                break;
            case DirectionMode.RotWithSkill when GetHostAim() is { } axis && axis != Vector2.Zero:
                Node.LocalAngle = axis.ToDegrees();
                break;
            case DirectionMode.Rotate or DirectionMode.RotWithSkill:
                Node.LocalAngle = performer.FrameAngleRad * FloatMath.RadToDeg;
                break;
        }
    }

    private Vector2? GetHostAim() =>
        Entity.GetOwnerEntity() == GameStuff.HostEntity ? GameWorld.Instance.CurrentSkillIndicator?.CurrentAxis : null;
}
