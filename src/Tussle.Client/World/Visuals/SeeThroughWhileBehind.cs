namespace Tussle.Client.World;

/// <summary>
/// Fades the drawings of a model that may hide a hero, a castle, a tower or a creature such as a golem, while the own hero
/// stands behind it, so that the player still sees the hero; as a tall block of the map does.
/// </summary>
public sealed class SeeThroughWhileBehind : Component
{
    public const float SeeThroughAlpha = 0.5f;

    private const float FadePerSecond = 3;

    /// <summary>The drawings that may hide the hero, and fade.</summary>
    public SpriteRenderer[] Sprites { get; set; } = [];

    protected override void OnLateUpdate()
    {
        float wanted = HidesOwnHero() ? SeeThroughAlpha : 1;
        float step = FadePerSecond * Clock.DeltaTime;
        foreach (SpriteRenderer sprite in Sprites)
        {
            float alpha = sprite.Color.A;
            if (alpha != wanted)
            {
                sprite.Color = sprite.Color.WithAlpha(FloatMath.MoveTowards(alpha, wanted, step));
            }
        }
    }

    /// <summary>Whether the own hero's feet lie behind the model's foot and within one of its drawings.</summary>
    private bool HidesOwnHero()
    {
        if (GameStuff.HostEntity is null)
        {
            return false;
        }

        Vector3 hero = GameStuff.HostPos;
        if (hero.Y <= Node.Position.Y)
        {
            return false;
        }

        foreach (SpriteRenderer sprite in Sprites)
        {
            if (sprite.Sprite is not null && sprite.Node.ActiveInHierarchy && sprite.Drawn().Contains(hero.ToVector2()))
            {
                return true;
            }
        }

        return false;
    }
}
