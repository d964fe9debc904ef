namespace Tussle.Battle.Kernel;

// The entities that a player holds (the role, and a ghost while the role is dead), and coming back to life.
public sealed partial class BattlePlayer
{
    private readonly List<uint> _extraBuffs;
    private readonly GameUnitCreateData _roleUnitData = new();
    private readonly GameUnitCreateData _ghostUnitData = new();
    private PoolObjectHandle<Entity> _roleEntity;
    private PoolObjectHandle<Entity> _tmpCtrlEntity;
    private PoolObjectHandle<Entity> _ctrlEntity;

    public event Action<BattlePlayer, Entity?>? CtrlEntityChangeCallback;

    public event Action<BattlePlayer>? ReviveCallback;

    public Entity? RoleEntity => _roleEntity.Value;

    /// <summary>The ghost that the player steers while waiting to revive.</summary>
    public Entity? TmpCtrlEntity => _tmpCtrlEntity.Value;

    /// <summary>The entity that the player's commands act on: the ghost if there is one, else the role.</summary>
    public Entity? CtrlEntity => _ctrlEntity.Value;

    public int LastDieTimeMs { get; private set; }

    public void RefreshCtrlEntity()
    {
        var wanted = TmpCtrlEntity ?? RoleEntity;
        if (wanted != CtrlEntity)
        {
            _ctrlEntity = wanted;
            CtrlEntityChangeCallback?.Invoke(this, wanted);
        }
    }

    public void CreateTmpEntity(uint resId, Vector2d pos, uint skinId)
    {
        if (TmpCtrlEntity is { } existing && existing.ResID == resId)
        {
            existing.Transform2D.Pos = pos;
            return;
        }

        DestroyTmpEntity();
        var info = NewCreateInfo(resId, skinId, pos, UnitState.Born, _ghostUnitData);
        _tmpCtrlEntity = Context.EntityMgr.CreateEntity(info);
        RecycleCreateInfo(info);
        RefreshCtrlEntity();
    }

    public void DestroyTmpEntity()
    {
        if (TmpCtrlEntity is { } entity)
        {
            entity.DestroySelf();
            _tmpCtrlEntity = null;
            RefreshCtrlEntity();
        }
    }

    /// <summary>Revives with full health where the ghost stands, or else where the mode says; the first time, on the player's own place.</summary>
    public void Revive() => Revive(TmpCtrlEntity?.Transform2D.Pos ?? ComingInPos(), FixedMath.One);

    private Vector2d ComingInPos() => RoleEntity is null ? Context.GeneratePlayerEntryPos(this) : Context.GeneratePlayerRevivePos(this);

    public void Revive(Vector2d pos, long hpRatio)
    {
        if (RoleEntity is null)
        {
            RandomChangeValidRole();
        }

        if (RoleEntity is { } role)
        {
            role.Transform2D.Pos = pos;
            role.Unit?.Revive(hpRatio);
        }

        DestroyTmpEntity();
        ReviveCallback?.Invoke(this);
    }

    public bool OnUnitDieEnd(ComGameUnit unit)
    {
        LastDieTimeMs = (int)Context.FrameSynchr.CurrentTimeMs;
        return Context.ProcessPlayerUnitDieEnd(unit as ComPlayerUnit);
    }

    /// <summary>Puts a buff on the current role entity and on every later one.</summary>
    public void AddExtraBuff(uint buffId)
    {
        _extraBuffs.Add(buffId);
        if (RoleEntity is { } role)
        {
            AddOwnBuff(role, buffId);
        }
    }

    public void RemoveBuff(uint buffId)
    {
        _extraBuffs.Remove(buffId);
        RoleEntity?.Buff.RemoveBuff(buffId, RoleEntity);
    }

    private static void AddOwnBuff(Entity entity, uint buffId) => entity.Buff.AddBuff(buffId, entity.SkinId, entity, 0);

    // The record comes from the battle's pool, lists and all, and goes back to it once the entity is made; a revival or a
    // change of role then makes no garbage for it. The unit's settings are the player's own, one for the role and one for
    // the ghost, as they are read only while the entity is made and a ghost may be made while the role is.
    private EntityCreateInfo NewCreateInfo(uint resId, uint skinId, Vector2d pos, UnitState state, GameUnitCreateData unitData)
    {
        var info = ObjectPool<EntityCreateInfo>.DefaultAlloc().Reset();
        info.OwnerPlayer = this;
        info.ResId = resId;
        info.SkinId = skinId;
        info.CampId = CampId;
        info.Pos = pos;
        info.AddCom(typeof(ComMoveInterpolation));
        unitData.DefaultState = state;
        unitData.DieEndProcessor = this;
        info.AddMeta(unitData);
        return info;
    }

    private static void RecycleCreateInfo(EntityCreateInfo info) => ObjectPool<EntityCreateInfo>.DefaultRecycle(info.Reset());
}
