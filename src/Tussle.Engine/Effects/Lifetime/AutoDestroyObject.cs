namespace Tussle.Engine.Effects;

/// <summary>Gives its object back to the pool some game time after each showing, even if it has been hidden meanwhile.</summary>
public sealed class AutoDestroyObject : Component
{
    // Kept, since effects are shown many times a second and a method group would allocate each time.
    [NotCloned]
    private Action? _doDestroy;

    public float DestroyTime { get; set; } = 1;

    public static AutoDestroyObject AutoDestroy(Node go, float time)
    {
        var component = go.GetOrAddComponent<AutoDestroyObject>();
        component.DestroyTime = time;
        component.WaitDestroy();
        return component;
    }

    public static Node? Spawn(string resKey, float t, Vector3 pos) => Spawn(resKey, t, pos, Vector3.One, Quaternion.Identity);

    /// <summary>Shows a pooled copy of a template at the top of the scene for <paramref name="t"/> seconds.</summary>
    public static Node? Spawn(string resKey, float t, Vector3 pos, Vector3 scale, Quaternion rot)
    {
        var go = GameObjectPoolMgr.Alloc(resKey, parent: null, pos, scale, rot);
        if (go is not null)
        {
            AutoDestroy(go, t);
        }

        return go;
    }

    /// <summary>Starts the countdown anew.</summary>
    public void WaitDestroy()
    {
        _doDestroy ??= DoDestroy;
        CancelCall(_doDestroy);
        CallLater(_doDestroy, DestroyTime);
    }

    public void DoDestroy() => GameObjectPoolMgr.Recycle(Node);

    protected override void OnEnable() => WaitDestroy();
}
