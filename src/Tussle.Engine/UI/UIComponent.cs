namespace Tussle.Engine.UI;

/// <summary>A component that lives on a rectangle.</summary>
public abstract class UIComponent : Component
{
    public RectTransform RectTransform => Node.RectTransform;

    protected internal override void OnAttached() => _ = RectTransform;

    /// <summary>The rectangle's size or pivot changed. Also runs on inactive nodes, so only set flags here.</summary>
    protected internal virtual void OnRectChanged()
    {
    }

    /// <summary>Writes a property's backing field and tells whether that changed it.</summary>
    protected static bool Changes<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
        {
            return false;
        }

        target = value;
        return true;
    }

    /// <summary>Writes a property that the layout depends on.</summary>
    protected void SetLayoutProperty<T>(ref T target, T value)
    {
        if (Changes(ref target, value))
        {
            LayoutRebuilder.MarkDirty(Node);
        }
    }
}
