namespace Tussle.Client.Widgets;

/// <summary>An item's picture and count in a frame of its quality.</summary>
public sealed class ItemCell : Component
{
    public Image Frame = null!;
    public Image Icon = null!;
    public Text Count = null!;

    /// <summary>A count of 1 or less is not written.</summary>
    public void Show(Sprite? icon, long count = 1, int quality = 0)
    {
        Frame.Sprite = Kit.QualityArt(quality);
        Icon.Sprite = icon;
        Count.Value = count > 1 ? Kit.Figure(count) : "";
    }
}
