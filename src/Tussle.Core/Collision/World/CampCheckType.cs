namespace Tussle.Core.Collision;

/// <summary>The camps that a collider or a query reacts to. Both sides must allow the relation.</summary>
[Flags]
public enum CampCheckType
{
    SelfCamp = 1,
    EnemyCamp = 2,
    All = SelfCamp | EnemyCamp,
}
