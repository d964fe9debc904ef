/*
 * Moves, turns, scales, fades and counts by building a callback that maps a share of progress to a
 * value and handing it to TweenRunner.Start. Start values are read when a method is called, not at
 * the first step, so a later change to the property does not shift the path. Float properties pass
 * through TweenValue and three-part vectors through TweenVector. The object given as owner becomes
 * the target, and it is the one that KillTweens needs to end the tween.
 */
using Tussle.Engine.UI;

namespace Tussle.Engine.Animation;

/// <summary>Starts tweens from the current value. The object that a tween is started on is its target.</summary>
public static class TweenExtensions
{
    /// <summary>Ends the tweens of this very object where they stand. A node's do not include its components'.</summary>
    public static void KillTweens(this EngineObject target) => TweenRunner.Kill(target);

    /// <summary>
    /// The owner only decides whose tween this is, and set does the writing. From 10 to 20, a share
    /// of 0.25 calls set with 12.5.
    /// </summary>
    public static Tween TweenValue(this EngineObject owner, float from, float to, float seconds, Action<float> set) =>
        TweenRunner.Start(owner, seconds, share => set(float.Lerp(from, to, share)));

    /// <summary>Counts in whole numbers, exactly even where a float could not hold them.</summary>
    public static Tween TweenInt(this EngineObject owner, int from, int to, float seconds, Action<int> set) =>
        TweenRunner.Start(owner, seconds, share => set((int)Math.Round(double.Lerp(from, to, share))));

    public static Tween TweenLocalPosition(this Node node, Vector3 to, float seconds) =>
        node.TweenVector(node.LocalPosition, to, seconds, position => node.LocalPosition = position);

    public static Tween TweenPosition(this Node node, Vector3 to, float seconds) =>
        node.TweenVector(node.Position, to, seconds, position => node.Position = position);

    public static Tween TweenAnchoredPosition(this Node node, Vector2 to, float seconds)
    {
        // Fetched once and kept by the callback, while the node stays the target, so KillTweens on
        // the node ends this tween too.
        var rect = node.RectTransform;
        var from = rect.AnchoredPosition;
        return TweenRunner.Start(node, seconds, share => rect.AnchoredPosition = Vector2.Lerp(from, to, share));
    }

    /// <summary>
    /// Rereads the position at each step and replaces X alone, so a TweenLocalY on the same node
    /// can run at the same time. TweenLocalPosition writes all three parts and would overwrite
    /// both.
    /// </summary>
    public static Tween TweenLocalX(this Node node, float to, float seconds) =>
        node.TweenValue(node.LocalPosition.X, to, seconds, x => node.LocalPosition = node.LocalPosition with { X = x });

    public static Tween TweenLocalY(this Node node, float to, float seconds) =>
        node.TweenValue(node.LocalPosition.Y, to, seconds, y => node.LocalPosition = node.LocalPosition with { Y = y });

    public static Tween TweenScale(this Node node, Vector3 to, float seconds) =>
        node.TweenVector(node.LocalScale, to, seconds, scale => node.LocalScale = scale);

    /// <summary>
    /// One number serves all three axes: 1.2 scales to (1.2, 1.2, 1.2).
    /// </summary>
    public static Tween TweenScale(this Node node, float to, float seconds) => node.TweenScale(new Vector3(to), seconds);

    /// <summary>
    /// Replaces only X in the current scale, so it can run alongside TweenScaleY.
    /// </summary>
    public static Tween TweenScaleX(this Node node, float to, float seconds) =>
        node.TweenValue(node.LocalScale.X, to, seconds, x => node.LocalScale = node.LocalScale with { X = x });

    public static Tween TweenScaleY(this Node node, float to, float seconds) =>
        node.TweenValue(node.LocalScale.Y, to, seconds, y => node.LocalScale = node.LocalScale with { Y = y });

    /// <summary>Turns to a local angle in degrees, the shorter way round.</summary>
    public static Tween TweenAngle(this Node node, float to, float seconds) =>
        node.TweenTurn(FloatMath.DeltaAngle(node.LocalAngle, to), seconds);

    /// <summary>Turns on by so many degrees anticlockwise, which may be more than a full turn.</summary>
    public static Tween TweenTurn(this Node node, float degrees, float seconds) =>
        node.TweenValue(node.LocalAngle, node.LocalAngle + degrees, seconds, angle => node.LocalAngle = angle);

    public static Tween TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        group.TweenValue(group.Alpha, to, seconds, alpha => group.Alpha = alpha);

    public static Tween TweenAlpha(this Graphic graphic, float to, float seconds) =>
        graphic.TweenValue(graphic.Alpha, to, seconds, alpha => graphic.Alpha = alpha);

    public static Tween TweenColor(this Graphic graphic, Color to, float seconds)
    {
        var from = graphic.Color;
        return TweenRunner.Start(graphic, seconds, share => graphic.Color = Color.Lerp(from, to, share));
    }

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        image.TweenValue(image.FillAmount, to, seconds, amount => image.FillAmount = amount);

    /// <summary>
    /// The inner call has four arguments and so binds to the general TweenValue above, not to this
    /// method again.
    /// </summary>
    public static Tween TweenValue(this Slider slider, float to, float seconds) =>
        slider.TweenValue(slider.Value, to, seconds, value => slider.Value = value);

    private static Tween TweenVector(this Node node, Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        TweenRunner.Start(node, seconds, share => set(Vector3.Lerp(from, to, share)));
}
