namespace Tussle.Engine.Effects;

/// <summary>The base of a shadow on the ground, which follows the main light once it is added to the manager.</summary>
public abstract class Shadow2D : Component
{
    /// <summary>The node's changed mark.</summary>
    public virtual bool Dirty
    {
        get => Node.HasChanged;
        set => Node.HasChanged = value;
    }

    public abstract void UpdateShadow(Light2D light);
}
