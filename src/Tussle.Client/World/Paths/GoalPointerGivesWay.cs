using Tussle.Client.Hud;

namespace Tussle.Client.World;

/// <summary>
/// Fades the pointer over a guide path's end while it lies on a hero's name or health bar: a newcomer who has come to the end,
/// or fights over it, still reads the own name and bar and the enemy's, and the faint pointer still tells where the end is.
/// </summary>
public sealed class GoalPointerGivesWay : Component
{
    // A sixth of a second from one to the other, as the battle screen's pieces give way, so that a hero walking past its edge
    // makes it neither blink nor lag.
    private const float FadePerSecond = 6;

    /// <summary>What fades.</summary>
    public SpriteRenderer Pointer = null!;

    protected override void OnLateUpdate()
    {
        if (!Pointer.IsAlive() || Pointer.Sprite is not { } sprite)
        {
            return;
        }

        float wanted = LiesOnAName(Pointer.Node, sprite.Bounds) ? NameGiveWay.GivenWayAlpha : 1;
        float alpha = FloatMath.MoveTowards(Pointer.Color.A, wanted, FadePerSecond * Clock.UnscaledDeltaTime);
        Pointer.Color = Pointer.Color.WithAlpha(alpha);
    }

    private static bool LiesOnAName(Node node, Rect bounds)
    {
        Vector3 scale = node.WorldScale;
        Vector3 foot = node.TransformPoint(new Vector3(bounds.Center.X, bounds.Y, 0));
        var size = new Vector2(bounds.Width * scale.X, bounds.Height * scale.Y);
        return UnitHud.LiesOnAName(foot, size, leftOut: null);
    }
}
