namespace Tussle.Battle.Kernel;

/// <summary>A passive effect that a player brings into a battle, and that acts on the role entity it is attached to.</summary>
[TypeRegister(typeof(Crystal), true)]
public abstract class Crystal
{
    /// <summary>Setting it attaches the crystal; null detaches it.</summary>
    public Entity? Entity
    {
        get;
        set
        {
            field = value;
            Pending.Call("Crystal.Entity");
        }
    }

    public static CrystalRes? GetCrystalRes(uint id) => ResMetaManager<CrystalRes>.Instance.GetRes(id);

    public virtual void Warmup(CrystalLevelRes res, uint skinId)
    {
    }

    public virtual void Initialize(BattlePlayer player, CrystalRes res, int lvl) => Pending.Call("Crystal.Initialize");

    public virtual void UpdateFrame()
    {
    }
}
