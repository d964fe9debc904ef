namespace Tussle.Client.World;

/// <summary>Something with eyes that can follow a point.</summary>
public abstract class BaseLookAt : Component
{
    /// <param name="offset">The point, relative to the character.</param>
    public abstract void LookAt(Vector2 offset);

    public abstract void StopLookAt();
}
