namespace Tussle.Battle.Kernel;

/// <summary>An order-sensitive digest of a battle's state. Clients that agree on it in every frame play the same battle.</summary>
public struct StateHash
{
    private const ulong GoldenRatio = 0x9E3779B97F4A7C15;

    public ulong Value { get; private set; }

    public static ulong Of(GameContext context)
    {
        var hash = default(StateHash);
        hash.Add(context);
        return hash.Value;
    }

    // Each step is a bijection, so a change of any one value always changes the result.
    public void Add(long value)
    {
        var mixed = ((Value ^ (ulong)value) + GoldenRatio) * GoldenRatio;
        Value = mixed ^ (mixed >> 29);
    }

    public void Add(bool value) => Add(value ? 1 : 0);

    public void Add(Vector2d value)
    {
        Add(value.x);
        Add(value.y);
    }

    /// <summary>Adds the battle as it is now. Called every frame on one hash, it digests the whole run.</summary>
    public void Add(GameContext context)
    {
        Add(context.FrameSynchr.CurrentFrame);
        Add((long)context.Random.CurrentSeed);

        var entities = context.EntityMgr.EntityList;
        for (var i = 0; i < entities.Count; i++)
        {
            AddEntity(entities[i]);
        }

        foreach (var player in context.PlayerMgr.PlayerList)
        {
            AddPlayer(player);
            Add(context.GetPlayerReviveTimeMs(player.ID));
        }

        context.FuncSeqMgr.HashState(ref this);
        context.HashModeState(ref this);
    }

    private void AddEntity(Entity entity)
    {
        Add(entity.ID);
        Add(entity.ResID);
        Add(entity.CampId);
        Add(entity.Destroyed);
        Add(entity.Abnormity.GetMask());

        foreach (var type in EntityAttr.AllTypes)
        {
            Add(entity.Attr.GetAttrValue(type));
        }

        entity.Buff.HashState(ref this);

        for (var i = 0; i < entity.Components.Count; i++)
        {
            Add(entity.Components[i].Enabled);
            entity.Components[i].HashState(ref this);
        }
    }

    private void AddPlayer(BattlePlayer player)
    {
        Add(player.ID);
        Add(player.RoleId);
        Add(player.IsCtrling);
        Add(player.ModeScore);
        Add(player.Stat.KillNumber);
        Add(player.Stat.AssistNumber);
        Add(player.Stat.DeathNumber);
        Add(player.Stat.TotalDamage);
    }
}
