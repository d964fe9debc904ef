/*
 * Layers are single bits, so a set of them fits one uint, joined with | and cut with & ~ as in
 * ComPhysics2D.
 */
namespace Tussle.Battle.Entities;

/// <summary>The collision layers of a battle.</summary>
[Flags]
public enum PhysicsLayer : uint
{
    None = 0,
    Block = 1,
    Unit = 2,
    Bullet = 4,
    Collection = 8,
    Ground = 16,
    Hole = 32,
    BulletBlock = 64,
    Shield = 128,
    Bush = 256,
    GamePlay = 512,
    MapObj = 1024,
    Body = 2048,
    GroundObj = 4096,
    _ = 0x80000000,
    All = 0xFFFFFFFF,
}
