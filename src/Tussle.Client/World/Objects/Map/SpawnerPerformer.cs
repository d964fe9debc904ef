namespace Tussle.Client.World;

/// <summary>A spawner that shows how near its next spawn is.</summary>
public sealed class SpawnerPerformer : EntityPerformer
{
    // Made with the copy: copies made while a battle loads are first bound in mid-battle.
    private readonly Action<Entity> _onSpawn;
    private ComSpawner? _com;

    public SpawnerPerformer() => _onSpawn = OnSpawn;

    public FilledQuad? Ratio { get; set; }

    public string? SpawnEffect { get; set; }

    public Node? RotNode { get; set; }

    public override void Warmup() => Warmupper.WarmupArtRes(SpawnEffect, skinId: 0, preAllocCnt: 1);

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();
        if (_com is not null)
        {
            var progress = _com.Progress.FixToFloat();
            Ratio?.FillAmount = progress;
            RotNode?.Rotation = Rotations.AboutZ(-360 * progress);
        }
    }

    public void OnSpawn(Entity ent) => GameStuff.ShowEffect(SpawnEffect, Entity.PerformerCtrl.ScaleNode, showTime: 2);

    protected override void OnInitialize()
    {
        _com = Entity.GetComponent<ComSpawner>();
        if (!string.IsNullOrEmpty(SpawnEffect))
        {
            _com?.SpawnCallback += _onSpawn;
        }
    }

    protected override void OnUninitialize()
    {
        _com?.SpawnCallback -= _onSpawn;
        _com = null;
    }
}
