namespace Tussle.Client.World;

/// <summary>
/// Fades the drawings of a mark that lies under the heroes where they gather, a zone's crystal over its middle, while a hero's
/// name or body is drawn over one of them: drawn under the name, its bright shape still stood behind the letters and the bar and
/// broke them up, a letter of a name in the middle lost against it.
/// </summary>
public sealed class FadeUnderHeroes : Component
{
    /// <summary>Enough to tell that the mark is there, little enough for the name over it to read.</summary>
    public const float FadedAlpha = 0.3f;

    // As the tall models that a hero is seen through: a hero walking along the mark's edge makes it neither blink nor lag.
    private const float FadePerSecond = 4;

    private static readonly List<(Rect Name, Rect LineAbove)> Names = [];

    private static readonly List<Rect> Bodies = [];

    /// <summary>The drawings that fade.</summary>
    public SpriteRenderer[] Sprites { get; set; } = [];

    protected override void OnLateUpdate()
    {
        float wanted = LiesUnderAHero() ? FadedAlpha : 1;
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

    private bool LiesUnderAHero()
    {
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return false;
        }

        Names.Clear();
        Bodies.Clear();
        UnitHud.FillNamesOnScreen(camera, Names);
        UnitHud.FillBodiesOnScreen(camera, Bodies);
        foreach (SpriteRenderer sprite in Sprites)
        {
            if (sprite.Sprite is not null && sprite.Node.ActiveInHierarchy && MeetsAHero(OnScreen(camera, sprite.Drawn())))
            {
                return true;
            }
        }

        return false;
    }

    private static bool MeetsAHero(Rect place)
    {
        foreach ((Rect name, _) in Names)
        {
            if (place.Overlaps(name))
            {
                return true;
            }
        }

        foreach (Rect body in Bodies)
        {
            if (place.Overlaps(body))
            {
                return true;
            }
        }

        return false;
    }

    private static Rect OnScreen(Camera camera, Rect place)
    {
        Vector2 corner = camera.WorldToScreenPoint(new Vector3(place.Min, 0)).ToVector2();
        Vector2 opposite = camera.WorldToScreenPoint(new Vector3(place.Max, 0)).ToVector2();
        return Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }
}
