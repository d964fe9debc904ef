namespace Tussle.Client.World;

/// <summary>A monster, which bursts into an effect when it dies.</summary>
public class MonsterPerformer : EntityPerformer
{
    private const float DeathEffectSeconds = 3;

    // Made with the copy: copies made while a battle loads are first bound in mid-battle.
    private readonly Action<ComGameUnit, Entity?> _onDead;
    private ComGameUnit? _unit;

    public MonsterPerformer() => _onDead = OnDead;

    public string? DeathEffect { get; set; }

    public void OnDead(ComGameUnit unit, Entity? killer)
    {
        if (!string.IsNullOrEmpty(DeathEffect))
        {
            GameStuff.ShowEffect(DeathEffect, Node.Position, Node.LocalScale, Quaternion.Identity, DeathEffectSeconds);
        }
    }

    protected override void OnInitialize()
    {
        _unit = Entity.Unit;
        _unit?.DeathCallback += _onDead;
    }

    protected override void OnUninitialize()
    {
        _unit?.DeathCallback -= _onDead;
        _unit = null;
    }
}
