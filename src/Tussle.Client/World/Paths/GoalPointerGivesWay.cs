using Tussle.Client.Hud;

namespace Tussle.Client.World;

/// <summary>
/// Fades the pointer over a guide path's end while it lies on a hero's name, health bar or body: a newcomer who has come to the
/// end, or fights over it, still reads the own name and bar and the enemy's, and sees the face of an enemy standing there, and
/// the faint pointer still tells where the end is.
/// </summary>
public sealed class GoalPointerGivesWay : Component
{
    // A sixth of a second from one to the other, as the battle screen's pieces give way, so that a hero walking past its edge
    // makes it neither blink nor lag.
    private const float FadePerSecond = 6;

    private static readonly List<Rect> Bodies = [];

    /// <summary>What fades.</summary>
    public SpriteRenderer Pointer = null!;

    protected override void OnLateUpdate()
    {
        if (!Pointer.IsAlive() || Pointer.Sprite is not { } sprite)
        {
            return;
        }

        bool givesWay = LiesOnAName(Pointer.Node, sprite.Bounds) || LiesOnABody(Pointer.Node, sprite.Bounds);
        float wanted = givesWay ? NameGiveWay.GivenWayAlpha : 1;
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

    // The heroes' bodies as the camera draws them, from the feet up to the bar.
    private static bool LiesOnABody(Node node, Rect bounds)
    {
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return false;
        }

        Vector2 low = camera.WorldToScreenPoint(node.TransformPoint(new Vector3(bounds.Min, 0))).ToVector2();
        Vector2 high = camera.WorldToScreenPoint(node.TransformPoint(new Vector3(bounds.Max, 0))).ToVector2();
        Rect drawn = Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
        Bodies.Clear();
        UnitHud.FillBodiesOnScreen(camera, Bodies);
        foreach (Rect body in Bodies)
        {
            if (drawn.Overlaps(body))
            {
                return true;
            }
        }

        return false;
    }
}
