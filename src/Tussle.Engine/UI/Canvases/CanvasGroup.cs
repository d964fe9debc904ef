namespace Tussle.Engine.UI;

/// <summary>Fades everything on and below its node, and can let the pointer through it.</summary>
public sealed class CanvasGroup : UIComponent
{
    public float Alpha { get; set => field = FloatMath.Clamp01(value); } = 1;

    public bool BlocksRaycasts { get; set; } = true;

    protected override void OnEnable() => RectTransform.Parts.Group = this;

    protected override void OnDisable() => RectTransform.Parts.Group = null;
}
