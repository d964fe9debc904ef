namespace Tussle.Battle.Kernel;

/// <summary>Leaves a grave where a player dies. A grave goes when its own components say so, or with the battle.</summary>
public sealed class GraveManager : GameContextModule
{
    private const int GraveLifeMs = 15000;

    private readonly List<GraveTimer> _graveList = new(20);

    // The record of the next grave, used again for each.
    private readonly EntityCreateInfo _graveInfo = new();

    public bool DisableGrave { get; set; }

    /// <summary>Kept with the settings of the module; no rule reads it.</summary>
    public int RefCount { get; set; }

    /// <summary>The oldest grave strictly inside the circle.</summary>
    public Entity? FindGrave(Vector2d center, long radius)
    {
        ForgetGoneGraves();

        var sqrRadius = FixedMath.FixSquare(radius);
        foreach (var timer in _graveList)
        {
            if (timer.Grave.Value is { } grave && grave.Transform2D.Pos.SqrDistance(center) < sqrRadius)
            {
                return grave;
            }
        }

        return null;
    }

    protected override void OnInitialize() => Context.PlayerMgr.PlayerDeathCallback += OnPlayerDeath;

    protected override void OnUninitialize()
    {
        Context.PlayerMgr.PlayerDeathCallback -= OnPlayerDeath;
        foreach (var timer in _graveList)
        {
            timer.Grave.Value?.DestroySelf();
        }

        _graveList.Clear();
    }

    private void OnPlayerDeath(BattlePlayer player, DeathReason reason, BattlePlayer? killer, uint killerRoleId)
    {
        if (DisableGrave || player.CtrlEntity?.Transform2D is not { } place)
        {
            return;
        }

        if (PhysicsUtility.Check(Context.Map.GetTerrainMask(place.Pos), PhysicsLayer.Block | PhysicsLayer.Hole))
        {
            return;
        }

        var info = _graveInfo.Reset();
        info.ResId = GameConfig.Instance.GraveResId;
        info.SkinId = player.GraveSkinId;
        info.Pos = place.Pos;
        info.Angle = place.Angle;
        var grave = Context.EntityMgr.CreateEntity(info);

        if (grave is not null)
        {
            var frameSynchr = Context.FrameSynchr;
            ForgetGoneGraves();
            _graveList.Add(new GraveTimer(grave, frameSynchr.CurrentFrame + (GraveLifeMs / frameSynchr.MsPerFrame)));
        }
    }

    // Also at each death, so that the list holds the graves that stand rather than one for every death of the battle.
    private void ForgetGoneGraves() => _graveList.RemoveAll(static timer => !timer.Grave.HasValue);

    /// <summary>A grave, and the frame at which it would have gone: graves leave only when their own components say so.</summary>
    public readonly record struct GraveTimer(PoolObjectHandle<Entity> Grave, int DestroyFrame);
}
