/*
 * Dims a canvas group as the ratio rises and, while enabled, lends one shared material to the
 * graphics at or below its node that have none of their own. Disabling takes that material back.
 */
using Tussle.Engine.Rendering;
using Tussle.Engine.UI;

namespace Tussle.Engine.Effects;

/// <summary>Makes a part of the UI pulse in transparency, through the canvas group on its node.</summary>
public sealed class UIBlinker : Blinker<UIBlinker>
{
    private const float DeepestFade = 0.5f;

    private CanvasGroup? _group;
    private Material? _mat;
    private List<Graphic> _graphics = [];

    /// <summary>
    /// Alpha falls from 1 at ratio 0 to 0.5 at ratio 1 and stays there; ratio 0.5 gives 0.75.
    /// </summary>
    public override void Refresh() => _group?.Alpha = 1 - DeepestFade * Math.Min(Ratio, 1);

    protected override void OnEnable()
    {
        _group = GetComponent<CanvasGroup>();
        _mat = new Material(Shader.UIColorBlend);
        _graphics = GetComponentsInChildren<Graphic>(includeInactive: true);
        foreach (var graphic in _graphics.Where(graphic => graphic.Material is null || graphic.Material == Material.DefaultUI))
        {
            graphic.Material = _mat;
        }

        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A graphic that was given another material in the meantime keeps it.
        foreach (var graphic in _graphics.Where(graphic => graphic.Material == _mat))
        {
            graphic.Material = null;
        }

        _mat = null;
        _graphics = [];
    }
}
