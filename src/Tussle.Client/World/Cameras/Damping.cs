/*
 * Eases a value towards a target step by step; the scalar form runs the vector form along X. The
 * caller must keep the velocity and pass it back on the next call.
 */
namespace Tussle.Client.World;

/// <summary>Critically damped movement towards a target, which never overshoots it.</summary>
public static class Damping
{
    private const float ShortestSmoothTime = 0.0001f;

    public static float Smooth(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        var lineVelocity = new Vector2(velocity, 0);
        var result = Smooth(new Vector2(current, 0), new Vector2(target, 0), ref lineVelocity, smoothTime, maxSpeed, deltaTime);
        velocity = lineVelocity.X;
        return result.X;
    }

    public static Vector2 Smooth(
        Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = Math.Max(ShortestSmoothTime, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * deltaTime;
        // Approximates exp(-x): a smoothTime of 0.2 and a deltaTime of 0.1 give x = 1 and a decay
        // of about 0.368.
        var decay = 1 / (1 + x + (0.48f * x * x) + (0.235f * x * x * x));

        // Shortening the gap caps the speed; the step then heads for current - change instead of
        // the target.
        var change = (current - target).ClampLength(maxSpeed * smoothTime);
        var push = (velocity + (omega * change)) * deltaTime;
        var result = current - change + ((change + push) * decay);
        velocity = (velocity - (omega * push)) * decay;

        // A positive product means the step went past the target, so it lands there at rest.
        if (Vector2.Dot(target - current, result - target) > 0)
        {
            velocity = Vector2.Zero;
            return target;
        }

        return result;
    }
}
