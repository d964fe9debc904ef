namespace Tussle.Core.Collision.FixPhy;

/// <summary>The state bits of a <see cref="Body"/>.</summary>
[Flags]
public enum BodyFlags
{
    Frozen = 2,
    Island = 4,
    Sleep = 8,
    AllowSleep = 16,
    Bullet = 32,
    FixedRotation = 64,
}
