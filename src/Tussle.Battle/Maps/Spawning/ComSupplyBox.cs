/*
 * Adds up the time a role stands on the box without a break, and opens it when OpenTimeMs is
 * reached. Opening makes one weighted draw for each group, throws each result to a landing place
 * on the ground, and then destroys the box. The draws and the landing places both use the shared
 * Context.Random, so their order affects the result.
 */
namespace Tussle.Battle.Maps;

/// <summary>The settings of <see cref="ComSupplyBox"/>.</summary>
public sealed class ResSupplyBox
{
    [Fixed] public long EjectHeight = FixedMath.One;
    public uint OpenTimeMs;
    [Fixed] public long MinRadius;

    /// <summary>At 0 or less everything lands where the box stood.</summary>
    [Fixed] public long MaxRadius;

    /// <summary>One draw for each group; id 0 is a blank.</summary>
    public EntityIdWeightGroup[] SpawnList = [];

    [ResourcePath] public string? SpawnAudio;
}

/// <summary>A box that a role opens by standing on it, and that then throws out its contents.</summary>
[ResMeta(typeof(ResSupplyBox))]
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComSupplyBox : CommonUpdateCom
{
    private const long LandingClearance = FixedMath.One / 4;

    private readonly EntityCreateInfo _offspring = new();
    private ResSupplyBox _meta = null!;
    private int _openTimeMs;

    public event Action? SpawnCallback;

    /// <summary>From 0 to 1.</summary>
    public long Progress => _meta.OpenTimeMs == 0 ? 0 : FixedMath.Create(_openTimeMs, _meta.OpenTimeMs).FixClamp01();

    public override void Warmup(object? resMeta, uint skinId)
    {
        if (resMeta is not ResSupplyBox meta)
        {
            return;
        }

        foreach (var choice in meta.SpawnList.SelectMany(group => group.Ents))
        {
            Warmupper.WarmupEntity(choice.Id, skinId);
        }

        Warmupper.WarmupAudio(meta.SpawnAudio);
    }

    public override void UpdateFrame()
    {
        // Stepping off loses all progress: after 1900 of 2000 ms, the next role starts from 0.
        if (!Entity.IsUnderRole())
        {
            _openTimeMs = 0;
            return;
        }

        _openTimeMs += FrameSynchr.MsPerFrame;
        // With an OpenTimeMs of 0 the box opens in the first frame that finds a role on it.
        if (_openTimeMs >= _meta.OpenTimeMs)
        {
            // The contents take their place and description from the box, so they are created
            // before it is destroyed.
            Spawn();
            Entity.DestroySelf();
        }
    }

    public override void HashState(ref StateHash hash) => hash.Add(_openTimeMs);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResSupplyBox ?? new ResSupplyBox();
        _openTimeMs = 0;
    }

    protected override void OnUninitialize() => SpawnCallback = null;

    private void Spawn()
    {
        // An empty list gives no sound and no callback, though the box still goes. A list whose
        // draws all come out blank does give both.
        if (_meta.SpawnList.Length == 0)
        {
            return;
        }

        foreach (var group in _meta.SpawnList)
        {
            var resId = WeightedChoice.GetRandId(group.Ents, Context.Random);
            if (resId != 0)
            {
                // Drawn before the entity is created, so a failed creation uses up as many random
                // numbers as a successful one. A blank draws no place.
                var offset = DrawLandingOffset();
                Context.EntityMgr.CreateEntity(Entity.DescribeOffspring(resId, _offspring))?.Eject(offset, _meta.EjectHeight, Entity);
            }
        }

        BattleHost.View.PlaySound(_meta.SpawnAudio, 0, ViewPlace.On(Entity));
        SpawnCallback?.Invoke();
    }

    private Vector2d DrawLandingOffset()
    {
        if (_meta.MaxRadius <= 0)
        {
            return Vector2d.Zero;
        }

        var pos = Entity.Transform2D.Pos;
        var aim = pos + Context.Random.NextPosInRadius(_meta.MinRadius, _meta.MaxRadius);
        // The aim may lie off the ground, so it is moved to the nearest fitting place and turned
        // back into an offset, which Eject takes. For a box at (10, 10) and an aim of (13, 10), a
        // nearest place of (12, 10) gives (2, 0).
        return Context.Map.FindNearestPos(aim, Context.Map.CheckGridHasGround, LandingClearance) - pos;
    }
}
