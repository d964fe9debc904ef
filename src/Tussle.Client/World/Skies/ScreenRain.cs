/*
 * Fits two emitters to the camera's view, one for falling drops and one for ripples. SetWind
 * stores the wind and calls Refresh, which reaches Fit once there is a camera. Fit derives every
 * value afresh, so a changed density or speed shows only after the next fit.
 */
namespace Tussle.Client.World;

/// <summary>Drops that fall through the view and drift with the wind, and their ripples on the ground.</summary>
public sealed class ScreenRain : ScreenWeather
{
    /// <summary>Drops a second on each square unit.</summary>
    public float DropDensity { get; set; } = 1;

    public float RippleDensity { get; set; } = 1;

    public float DropSpeed { get; set; } = 20;

    public Vector3 ExtVel { get; set; }

    public float ZOffset { get; set; } = 0.1f;

    public ParticleSystem? RainDrop { get; set; }

    public ParticleSystem? Ripple { get; set; }

    public override void SetWind(Vector2d velocity)
    {
        ExtVel = velocity.ToVector2().ToVector3();
        Refresh();
    }

    protected override void Fit(Vector2 half)
    {
        var size = 2 * half;
        if (RainDrop is not null)
        {
            // Vertical wind of either sign slows the drops, halving their speed for each DropSpeed
            // of wind: 20 becomes 10 at a wind of 20.
            var speed = DropSpeed * MathF.Pow(0.5f, MathF.Abs(ExtVel.Y) / DropSpeed);
            var lifetime = size.Y / speed;
            // Drops drift sideways while they fall, so the line is widened on both sides to keep
            // the upwind side covered. A lifetime of 1.5 and a wind of 4 add 12.
            size.X += 2 * MathF.Abs(ExtVel.X) * lifetime;

            RainDrop.StartSpeed = speed;
            RainDrop.Velocity = new Vector2(ExtVel.X, 0);
            RainDrop.Node.LocalPosition = new Vector3(0, half.Y, ZOffset);
            RainDrop.StartLifetime = lifetime;
            RainDrop.ShapeBox = new Vector2(size.X, 0);
            RainDrop.EmissionRate = size.X * size.Y * DropDensity;
        }

        if (Ripple is not null)
        {
            Ripple.Node.LocalPosition = new Vector3(0, 0, ZOffset);
            Ripple.ShapeBox = size;
            Ripple.EmissionRate = size.X * size.Y * RippleDensity;
        }
    }
}
