namespace Tussle.Engine.Animation;

/// <summary>
/// Tweens that swing to and fro, die down and end where they began. The vibrato is the number of swings a second, and the
/// randomness the degrees by which a swing may miss the direction opposite to the last.
/// </summary>
public static class Shakes
{
    public static Tween ShakePosition(this Node node, float seconds, float strength, int vibrato = 10, float randomness = 90)
    {
        var rest = node.LocalPosition;
        return Shake(node, seconds, vibrato, randomness, swing => node.LocalPosition = rest + (swing * strength).ToVector3());
    }

    /// <summary>Rocks the node in the screen plane by up to <paramref name="strength"/> degrees.</summary>
    public static Tween ShakeRotation(this Node node, float seconds, float strength, int vibrato = 10, float randomness = 90)
    {
        var rest = node.LocalAngle;
        return Shake(node, seconds, vibrato, randomness, swing => node.LocalAngle = rest + swing.X * strength);
    }

    private static Tween Shake(Node node, float seconds, int vibrato, float randomness, Action<Vector2> apply)
    {
        var swingCount = Math.Max(2, (int)(seconds * vibrato));
        var points = new Vector2[swingCount + 1];
        var degrees = 0f;
        for (var i = 1; i < swingCount; i++)
        {
            points[i] = VectorExtensions.FromDegrees(degrees) * (1 - (i - 1f) / swingCount);
            degrees += 180 + SceneRandom.Range(-randomness, randomness);
        }

        return node.TweenValue(0, swingCount, seconds, ApplySwing).WithEase(Ease.Linear);

        void ApplySwing(float swings)
        {
            var last = Math.Clamp((int)swings, 0, swingCount - 1);
            apply(Vector2.Lerp(points[last], points[last + 1], Ease.InOutSine.Evaluate(swings - last)));
        }
    }
}
