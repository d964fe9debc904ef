namespace Tussle.Battle.Modes;

/// <summary>Remembers who has touched a ball, and keeps it out of walls and holes. Its other components make it roll.</summary>
[ResMeta(typeof(ResMetaFootBall))]
[RequireCom(typeof(ComTransform2D), typeof(ComPhysics2D))]
public sealed class ComFootBall : ComBase, IFrameUpdator
{
    private const int KickTimeUnitMs = 1000;
    private const float DestroyEffectSeconds = 2;

    // One for each player of a full team battle, made with the pooled ball while a battle loads rather than at the touches.
    private const int KickRoom = 10;

    // In the order of the players' first touches, which settles ties.
    private readonly List<KickInfo> _kickInfos = new(KickRoom);
    private readonly Action<Vector2d, Vector2d, TransformType, object?> _onPosChange;
    private ResMetaFootBall _meta = null!;

    public ComFootBall()
    {
        _onPosChange = OnPosChange;
    }

    public uint GetLastKickPlayerId() => GetLastKickInfo().PlayerId;

    public uint GetLastKickPlayerId(int fromFrame, uint campId) => GetLastKickInfo(fromFrame, campId).PlayerId;

    public KickInfo GetLastKickInfo() => FindLastKick(fromFrame: 0, campId: null);

    /// <summary>The latest touch by a player of the camp, in that frame or later.</summary>
    public KickInfo GetLastKickInfo(int fromFrame, uint campId) => FindLastKick(fromFrame, campId);

    public void DestroyBall()
    {
        BattleHost.View.ShowEffect(_meta.DestroyEffect, Entity.SkinId, ViewPlace.At(Entity), DestroyEffectSeconds);
        Entity.DestroySelf();
    }

    public void UpdateFrame()
    {
        var ground = Context.Map.GetTerrainMask(Entity.Transform2D.Pos);
        if (PhysicsUtility.Check(ground, PhysicsLayer.Hole))
        {
            (Context as FootballModeContext)?.OnBallOutOfBound(this);
            DestroyBall();
            return;
        }

        if (Entity.Physics2D is not { MainCollider: { } collider } physics)
        {
            return;
        }

        if (PhysicsUtility.Check(ground, PhysicsLayer.Block) && PhysicsUtility.Check(collider.Category, PhysicsLayer.Block))
        {
            var outside = Context.Map.FindNearestPos(Entity.Transform2D.Pos, Context.Map.CheckGridNoBlock, physics.Radius);
            Entity.Transform2D.SetPosition(outside, TransformType.Collision);
        }

        foreach (var other in collider.GetContactObjects<Entity>())
        {
            RegisterTouch(other);
        }
    }

    public override void HashState(ref StateHash hash) => hash.Add(GetLastKickPlayerId());

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResMetaFootBall ?? new ResMetaFootBall();
        _kickInfos.Clear();
        Entity.Transform2D.PosChangeDelg += _onPosChange;
    }

    protected override void OnUninitialize()
    {
        Entity.Transform2D.PosChangeDelg -= _onPosChange;
        _kickInfos.Clear();
        _meta = null!;
    }

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.GamePlay, this);

    protected override void OnDisable() => StopUpdating();

    private void OnPosChange(Vector2d pos, Vector2d deltaPos, TransformType type, object? causer) => RegisterTouch(causer as Entity);

    private void RegisterTouch(Entity? toucher)
    {
        if (toucher is not { Initialized: true, OwnerPlayer: { } player })
        {
            return;
        }

        var index = FindOrAddKick(player.ID);
        var frame = FrameSynchr.CurrentFrame;
        var kick = _kickInfos[index] with { LastKickFrame = frame, BeUsedSkill = toucher != player.RoleEntity };
        if ((frame - kick.LastScoreFrame) * FrameSynchr.MsPerFrame >= KickTimeUnitMs)
        {
            kick = kick with { LastScoreFrame = frame };
            player.Stat.ModeStat.Football_KickTimeMs += KickTimeUnitMs;
        }

        _kickInfos[index] = kick;
    }

    private int FindOrAddKick(uint playerId)
    {
        for (var i = 0; i < _kickInfos.Count; i++)
        {
            if (_kickInfos[i].PlayerId == playerId)
            {
                return i;
            }
        }

        _kickInfos.Add(new KickInfo { PlayerId = playerId });
        return _kickInfos.Count - 1;
    }

    private KickInfo FindLastKick(int fromFrame, uint? campId)
    {
        KickInfo last = default;
        foreach (var kick in _kickInfos)
        {
            var isOfCamp = campId is null || Context.PlayerMgr.GetPlayer(kick.PlayerId)?.CampId == campId;
            if (isOfCamp && kick.LastKickFrame >= Math.Max(fromFrame, last.LastKickFrame))
            {
                last = kick;
            }
        }

        return last;
    }

    /// <summary>A player's latest touch. Player 0 stands for none.</summary>
    /// <param name="PlayerId">Whose touch it was.</param>
    /// <param name="LastKickFrame">When it was.</param>
    /// <param name="LastScoreFrame">When the player was last credited with a second on the ball.</param>
    /// <param name="BeUsedSkill">It came from something that the player owns, not from its role.</param>
    public readonly record struct KickInfo(uint PlayerId, int LastKickFrame, int LastScoreFrame, bool BeUsedSkill);
}

/// <summary>The settings of <see cref="ComFootBall"/>.</summary>
public sealed class ResMetaFootBall
{
    [ResourcePath] public string? DestroyEffect;
}
