using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>The base of a component that keeps the width of a line or trail in proportion to the scale of a node.</summary>
public abstract class RibbonScaler<T> : Component
    where T : RibbonRenderer
{
    private float _currentScale = 1;

    /// <summary>Unless set, its own node.</summary>
    public Node? Trans { get; set; }

    /// <summary>The width multiplier at scale 1.</summary>
    public float DefaultWidth { get; set; } = 1;

    /// <summary>Unless set, the one on its own node, whose present width then gives <see cref="DefaultWidth"/>.</summary>
    protected T? Ribbon { get; set; }

    /// <summary>Measures the scale, and returns whether it has changed.</summary>
    public bool RefreshCurrentScale()
    {
        if (Measure(Trans ?? Node) is not { } scale || scale == _currentScale)
        {
            return false;
        }

        _currentScale = scale;
        return true;
    }

    /// <summary>Null where there is nothing to measure.</summary>
    protected abstract float? Measure(Node node);

    protected override void OnCreate()
    {
        Trans ??= Node;
        if (Ribbon is not null)
        {
            ApplyWidth();
            return;
        }

        Ribbon = GetComponent<T>();
        RefreshCurrentScale();
        if (Ribbon is not null && _currentScale > 0)
        {
            DefaultWidth = Ribbon.WidthMultiplier / _currentScale;
        }
    }

    protected override void OnLateUpdate()
    {
        if (Trans is { HasChanged: true })
        {
            ApplyWidth();
            Trans.HasChanged = false;
        }
    }

    private void ApplyWidth()
    {
        RefreshCurrentScale();
        Ribbon?.WidthMultiplier = DefaultWidth * _currentScale;
    }
}
