namespace Tussle.Battle.Effects;

/// <summary>The buffs of one entity.</summary>
public sealed class BuffContainer(Entity owner)
{
    public Action<Buff, Entity?, bool>? BuffAddDelg { get; set; }

    public Entity Owner { get; } = owner;

    public List<Buff> BuffList { get; } = [];

    public Buff? AddBuff(uint resId, uint skinId, Entity? source, int lvl)
    {
        Pending.Call("BuffContainer.AddBuff");
        return null;
    }

    public void RemoveBuff(uint resId, Entity? source) => Pending.Call("BuffContainer.RemoveBuff");

    public void ClearRemovableBuffs() => Pending.Call("BuffContainer.ClearRemovableBuffs");

    public void Reset() => Pending.Call("BuffContainer.Reset");

    public void HashState(ref StateHash hash)
    {
        foreach (var buff in BuffList)
        {
            hash.Add(buff.Res.ResId);
        }
    }
}
