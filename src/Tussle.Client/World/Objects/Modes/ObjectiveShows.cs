namespace Tussle.Client.World;

/// <summary>What the performers of mode objects have in common: zone rings, explosions and their sounds.</summary>
internal static class ObjectiveShows
{
    /// <summary>Scales a ring that is drawn one cell across to a radius on the map.</summary>
    public static void FitRing(Node ring, long radius, Entity entity) =>
        ring.LocalScale = new Vector3(2 * radius.FixDiv(entity.Transform2D.Scale).FixToFloat());

    public static Node? Explode(string? resPath, Vector3 pos, float seconds, float scale = 1)
    {
        if (string.IsNullOrEmpty(resPath))
        {
            return null;
        }

        var root = GameWorld.Instance.DynamicResRoot;
        var effect = ResourceManagerExt.LoadAndInstantiate(resPath, root, pos, new Vector3(scale), Quaternion.Identity);
        AutoDestroyManager.Instance.Add(effect, seconds);
        return effect;
    }

    public static void Recolor(Node? node, uint camp) => node?.GetComponent<CampColorizer>()?.CampId = camp;

    public static void Play(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            AudioManager.Instance.PlaySound(sound);
        }
    }

    public static void ShakeCamera(float seconds) => BattleCamera.Instance?.AddShake(radius: 0.2f, seconds);
}
