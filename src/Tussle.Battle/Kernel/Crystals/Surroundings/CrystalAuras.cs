namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalAuras"/>.</summary>
public sealed class ResCrystalAuras
{
    [Fixed] public long Radius = FixedMath.One;

    /// <summary>Reaches from the bearer's feet to the feet of others. Otherwise it reaches from body to body.</summary>
    public bool Ground = true;

    /// <summary>Drawn with a diameter of 1, and scaled to the aura's.</summary>
    [ResourcePath] public string? AurasEffect;
    public CampCheckType Camp = CampCheckType.All;

    /// <summary>Stored, but without effect: <see cref="Ground"/> chooses the layer.</summary>
    public PhysicsLayer Mask = PhysicsLayer.Unit;
    public TargetFilterRes[]? Filter;
    public int ItvlMs = 100;
    [ResId(typeof(BuffRes))] public uint BuffId;
    public FunctionRes[]? Fn;
}

/// <summary>Gives a buff to everything around the living bearer, and runs functions on it, again and again.</summary>
[ResMeta(typeof(ResCrystalAuras))]
public sealed class CrystalAuras : Crystal<ResCrystalAuras>
{
    private readonly SkillEffect _effect = new();
    private int _timeMs;

    private ViewPlace Place => ViewPlace.On(Bearer, Meta.Ground ? ViewAnchor.Root : ViewAnchor.Center) with { Scale = 2 * Meta.Radius };

    public override void UpdateFrame()
    {
        if (Entity is null || !IsBearerAlive)
        {
            _effect.Hide();
            return;
        }

        _timeMs += MsPerFrame;
        if (_timeMs >= Meta.ItvlMs)
        {
            _timeMs = 0;
            Pulse();
        }

        if (!Meta.Ground)
        {
            _effect.View?.MoveTo(Place);
        }

        _effect.View?.SetVisible(true);
    }

    protected override void Warmup(ResCrystalAuras meta, uint skinId) => Warmupper.WarmupArtRes(meta.AurasEffect, skinId);

    protected override void OnInitialize() => _timeMs = 0;

    protected override void OnAttach() => _effect.Show(Meta.AurasEffect, Bearer.SkinId, Place);

    protected override void OnDetach() => _effect.Release();

    private void Pulse()
    {
        var center = Meta.Ground ? Bearer.Transform2D.Pos : Bearer.Transform2D.BodyCenterPos;
        var layer = Meta.Ground ? PhysicsLayer.Unit : PhysicsLayer.Body;
        var found = Context.CollisionMgr.GetObjectsIncircle<Entity>(center, Meta.Radius, Bearer.CampId, Meta.Camp, (uint)layer);
        foreach (var target in found)
        {
            if (target.Enabled && TargetFilter.Check(Meta.Filter, Context, Bearer, target))
            {
                GiveBuff(Meta.BuffId, target);
                RunFunctions(Meta.Fn, target);
            }
        }

        found.RecycleToObjectPool();
    }
}
