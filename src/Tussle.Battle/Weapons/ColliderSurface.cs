namespace Tussle.Battle.Weapons;

/// <summary>Which way a collider's surface faces where something touches it.</summary>
internal static class ColliderSurface
{
    public static Vector2d NormalAt(this SimCollider collider, Vector2d pos)
    {
        return collider.Shape?.GetNormalizeDir(pos).Normalized ?? Vector2d.Zero;
    }

    /// <summary>Whether something that goes in that direction runs into the surface, rather than along or out of it.</summary>
    public static bool FacesAgainst(this SimCollider collider, Vector2d dir, Vector2d pos) => dir.Dot(collider.NormalAt(pos)) < 0;
}
