namespace Tussle.Client.World;

/// <summary>A monster, which bursts into an effect when it dies.</summary>
public class MonsterPerformer : EntityPerformer
{
    private const float DeathEffectSeconds = 3;

    private ComGameUnit? _unit;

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
        _unit?.DeathCallback += OnDead;
    }

    protected override void OnUninitialize()
    {
        _unit?.DeathCallback -= OnDead;
        _unit = null;
    }
}
