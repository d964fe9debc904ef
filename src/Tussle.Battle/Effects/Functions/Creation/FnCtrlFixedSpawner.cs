namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnCtrlFixedSpawner"/>.</summary>
public sealed class FnCtrlFixedSpawnerMeta
{
    public uint Id;
    public bool Active = true;
}

/// <summary>Switches one of the map's spawners on or off.</summary>
[ResMeta(typeof(FnCtrlFixedSpawnerMeta))]
public sealed class FnCtrlFixedSpawner : Function<FnCtrlFixedSpawnerMeta>
{
    protected override bool Exec(FnCtrlFixedSpawnerMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var spawner = context.Map.GetFixedSpawner(meta.Id);
        spawner?.Active = meta.Active;
        return spawner is not null;
    }
}
