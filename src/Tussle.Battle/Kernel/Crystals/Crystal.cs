namespace Tussle.Battle.Kernel;

/// <summary>How the HUD shows a crystal.</summary>
public enum CrystalState
{
    Inactive,
    Cooldown,
    Normal,
    Active,
}

/// <summary>A passive effect that a player brings into a battle, and that acts on the role entity it is attached to.</summary>
[TypeRegister(typeof(Crystal), true)]
public abstract class Crystal : IInitializable<BattlePlayer, CrystalRes, int>
{
    private Entity? _entity;

    /// <summary>Raised when the effect fires.</summary>
    public event Action? TriggerCallback;

    /// <summary>Setting it attaches the crystal; null detaches it.</summary>
    public Entity? Entity
    {
        get => _entity;
        set
        {
            if (value == _entity)
            {
                return;
            }

            if (_entity is not null)
            {
                OnDetach();
            }

            _entity = value;
            if (value is not null)
            {
                OnAttach();
            }
        }
    }

    public BattlePlayer Player { get; private set; } = null!;

    public GameContext Context => Player.Context;

    /// <summary>From 0. It may lie beyond the last level record.</summary>
    public int Level { get; private set; }

    /// <summary>Null for a member of a group.</summary>
    public CrystalRes? Res { get; private set; }

    public CrystalLevelRes LvlRes { get; private set; } = null!;

    /// <summary>How far the cooldown overlay is filled.</summary>
    public virtual long CurRatio => 0;

    public virtual string? RatioText => null;

    /// <summary>A count to show on the icon, unless it is 0.</summary>
    public virtual int StateLvl => 0;

    public virtual CrystalState State => CrystalState.Normal;

    /// <summary>The entity, for code that only runs while the crystal is attached.</summary>
    protected Entity Bearer => _entity!;

    /// <summary>A bearer that is no unit never dies.</summary>
    protected bool IsBearerAlive => Bearer.Unit is null or { IsAlive: true };

    protected int MsPerFrame => Context.FrameSynchr.MsPerFrame;

    /// <summary>Where a crystal's effect is shown.</summary>
    protected ViewPlace Chest => ViewPlace.On(Bearer, ViewAnchor.Scaled) with { Height = Bearer.Transform2D.LocalHeight / 2 };

    public static CrystalRes? GetCrystalRes(uint id) => ResMetaManager<CrystalRes>.Instance.GetRes(id);

    /// <summary>The record of a level, counted from 1.</summary>
    public static CrystalLevelRes? GetCrystalRes(uint id, int lvl)
    {
        return GetCrystalRes(id)?.LvlRes is { Length: > 0 } levels ? levels[Math.Clamp(lvl - 1, 0, levels.Length - 1)] : null;
    }

    /// <summary>Runs on an instance that was never initialised.</summary>
    public virtual void Warmup(CrystalLevelRes res, uint skinId)
    {
    }

    public virtual void Initialize(BattlePlayer player, CrystalRes res, int lvl)
    {
        Bind(player, res, res.LvlRes[Math.Min(lvl, res.LvlRes.Length - 1)], lvl);
    }

    public virtual void Initialize(BattlePlayer player, CrystalLevelRes lvlRes, int lvl) => Bind(player, null, lvlRes, lvl);

    public virtual void Uninitialize() => Player = null!;

    /// <summary>Runs only while the crystal's page is in use.</summary>
    public virtual void UpdateFrame()
    {
    }

    public void NotifyTrigger() => TriggerCallback?.Invoke();

    protected virtual void OnAttach()
    {
    }

    protected virtual void OnDetach()
    {
    }

    protected void RunFunctions(FunctionRes[]? functions, Entity? target)
    {
        FunctionManager.ExecFunction(functions, Context, Bearer, target);
    }

    /// <summary>Gives a buff in the bearer's name, at the crystal's level. Id 0 is no buff.</summary>
    protected void GiveBuff(uint buffId, Entity target)
    {
        if (buffId != 0)
        {
            target.Buff.AddBuff(buffId, Bearer.SkinId, Bearer, Level);
        }
    }

    protected int TimeSinceMs(int frame) => MsPerFrame * (Context.FrameSynchr.CurrentFrame - frame);

    private void Bind(BattlePlayer player, CrystalRes? res, CrystalLevelRes lvlRes, int lvl)
    {
        _entity = null;
        TriggerCallback = null;
        Player = player;
        Res = res;
        Level = lvl;
        LvlRes = lvlRes;
    }
}
