namespace Tussle.Engine.UI;

/// <summary>Room left free along the four edges. A single number converts to the same room all round.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float horizontal, float vertical)
        : this(horizontal, horizontal, vertical, vertical)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Padding(float all) => new(all, all);

    internal float Before(int axis) => axis == Axis.X ? Left : Top;

    internal float Total(int axis) => axis == Axis.X ? Horizontal : Vertical;
}
