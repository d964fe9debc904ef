namespace Tussle.Engine.Effects;

/// <summary>Keeps shadows true to the main light. Whoever shows them adds the lights and casters and calls <see cref="Update"/>.</summary>
[AutoCreateSingleton]
public sealed class LightShadow2DManager : Singleton<LightShadow2DManager>
{
    private readonly List<Light2D> _lightList = [];
    private readonly HashSet<Shadow2D> _shadowSet = [];

    public Light2D? MainLight => _lightList.Count > 0 ? _lightList[0] : null;

    public void AddLight(Light2D light)
    {
        _lightList.Add(light);
        light.Dirty = true;
    }

    public void RemoveLight(Light2D light) => _lightList.Remove(light);

    public void AddShadow(Shadow2D shadow)
    {
        _shadowSet.Add(shadow);
        shadow.Dirty = true;
    }

    public void RemoveShadow(Shadow2D shadow) => _shadowSet.Remove(shadow);

    /// <summary>Rebuilds the casters that have moved, or all of them when the light has.</summary>
    public void Update()
    {
        if (MainLight is not { } light)
        {
            return;
        }

        var hasLightChanged = light.Dirty;
        light.Dirty = false;
        foreach (var shadow in _shadowSet)
        {
            if (shadow.IsAlive() && (hasLightChanged || shadow.Dirty))
            {
                shadow.Dirty = false;
                shadow.UpdateShadow(light);
            }
        }
    }

    public void UpdateAllShadows()
    {
        if (MainLight is { } light)
        {
            UpdateShadowsForLight(light);
        }
    }

    public void UpdateShadowsForLight(Light2D l)
    {
        foreach (var shadow in _shadowSet)
        {
            if (shadow.IsAlive())
            {
                shadow.UpdateShadow(l);
            }
        }
    }
}
