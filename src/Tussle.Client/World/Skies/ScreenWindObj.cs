namespace Tussle.Client.World;

/// <summary>Streaks that blow across the view while there is wind.</summary>
public sealed class ScreenWindObj : ScreenWeather
{
    /// <summary>Streaks a second on each square unit.</summary>
    public float Density { get; set; } = 1;

    public Vector2 Velocity { get; set; }

    public ParticleSystem? WindObj { get; set; }

    public override void SetWind(Vector2d velocity)
    {
        Velocity = velocity.ToVector2();
        Refresh();
    }

    protected override void Fit(Vector2 half)
    {
        if (WindObj is null)
        {
            return;
        }

        if (Velocity == Vector2.Zero)
        {
            WindObj.EmissionRate = 0;
            return;
        }

        // The emitter is a line on the upwind side, across the wind.
        var diameter = 2 * half.Length();
        var speed = Velocity.Length();
        WindObj.Node.Rotation = Routes.Facing(Velocity);
        WindObj.Node.LocalPosition = (Velocity / speed * -half.Length()).ToVector3();
        WindObj.StartSpeed = speed;
        WindObj.StartLifetime = diameter / speed;
        WindObj.ShapeBox = new Vector2(0, diameter);
        WindObj.EmissionRate = diameter * diameter * Density;
    }
}
