namespace Tussle.Battle.Kernel;

/// <summary>The colours of the sides as the local player sees them. The view picks among them.</summary>
public sealed class CampColorGroup
{
    public Rgba Self = new(0, 1, 0);
    public Rgba MidCamp = Rgba.White;
    public Rgba SelfCamp = new(0, 0, 1);
    public Rgba EnemyCamp = new(1, 0, 0);

    /// <summary>The same colours with hue, saturation and value in place of red, green and blue.</summary>
    public CampColorGroup ToHsv() => new()
    {
        Self = ToHsv(Self),
        MidCamp = ToHsv(MidCamp),
        SelfCamp = ToHsv(SelfCamp),
        EnemyCamp = ToHsv(EnemyCamp),
    };

    private static Rgba ToHsv(Rgba color)
    {
        var value = Math.Max(color.r, Math.Max(color.g, color.b));
        var spread = value - Math.Min(color.r, Math.Min(color.g, color.b));
        if (spread <= 0)
        {
            return new Rgba(0, 0, value, color.a);
        }

        var sixthsOfTurn = value == color.r ? (color.g - color.b) / spread
            : value == color.g ? 2 + ((color.b - color.r) / spread)
            : 4 + ((color.r - color.g) / spread);
        return new Rgba((sixthsOfTurn + 6) % 6 / 6, spread / value, value, color.a);
    }
}
