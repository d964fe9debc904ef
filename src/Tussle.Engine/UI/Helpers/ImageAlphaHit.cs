namespace Tussle.Engine.UI;

/// <summary>Lets presses pass through the transparent pixels of an image.</summary>
public sealed class ImageAlphaHit : Component
{
    /// <summary>The image on this node unless set.</summary>
    public Image? Img;

    public float ThresholdValue = 0.1f;

    protected override void OnCreate()
    {
        Img ??= GetComponent<Image>();
        Img?.AlphaHitTestMinimumThreshold = ThresholdValue;
    }
}
