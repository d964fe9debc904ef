namespace Tussle.Client.World;

/// <summary>A fixed spawner in the editing scene, shown as what it spawns. It edits a copy of the record.</summary>
public sealed class FixedSpawnWrapper : EntityItemWrapper
{
    public FixedSpawnConfig Cfg { get; private set; } = new();

    protected override uint ResId => Cfg.ResId;

    protected override uint CampId => Cfg.CampId;

    public void Load(FixedSpawnConfig cfg)
    {
        Cfg = Copy(cfg);
        Cfg.DynMetas = Show(Cfg.Pos, Cfg.DynMetas);
    }

    public override void DoUpdate() => Cfg.Pos = SnapAndRefresh();
}
