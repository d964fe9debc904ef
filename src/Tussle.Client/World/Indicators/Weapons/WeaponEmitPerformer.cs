namespace Tussle.Client.World;

/// <summary>Lets the particles of a beam live just long enough to reach its end.</summary>
public sealed class WeaponEmitPerformer : Component
{
    /// <summary>How far beyond the end they fly.</summary>
    public float ExtraLen { get; set; } = 1;

    public ParticleSystem[] ModifyLifeTime { get; set; } = [];

    public void SetLength(float l)
    {
        foreach (var particles in ModifyLifeTime)
        {
            var speed = GetTypicalSpeed(particles.StartSpeed);
            if (speed > 0)
            {
                particles.StartLifetime = (ExtraLen + l) / speed;
            }
        }
    }

    private static float GetTypicalSpeed(ParticleValue speed) => speed.MaxCurve is null ? (speed.Min + speed.Max) / 2 : speed.Upper;
}
