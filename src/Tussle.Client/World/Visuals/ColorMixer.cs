namespace Tussle.Client.World;

/// <summary>One share in the tint of a character. Each node sums itself and those after it, so the head holds the result.</summary>
public sealed class ColorMixer : LinkNode<ColorMixer>
{
    private Color _sumColor;
    private float _mixFactor;
    private float _minAlpha;

    /// <summary>The tint, whose alpha is its weight.</summary>
    public Color MixColor { get; set; }

    /// <summary>A limit on the character's opacity.</summary>
    public float Alpha { get; set; }

    /// <summary>The weighted mean of the tints, with the largest weight as its alpha.</summary>
    public Color FinalColor => _sumColor.A <= 0 ? Color.Clear : (_sumColor * (1 / _sumColor.A)).WithAlpha(_mixFactor);

    /// <summary>The lowest limit on the opacity.</summary>
    public float FinalAlhpa => _minAlpha;

    public void AddTo(ref ColorMixer? mixerList)
    {
        this.AddToList(ref mixerList);
        ReCompute();
    }

    public void RemoveFrom(ref ColorMixer? mixerList)
    {
        var newer = Prev;
        this.RemoveFromList(ref mixerList);
        newer?.ReCompute();
    }

    /// <summary>Call after changing a mixer that is in a list.</summary>
    public void ReCompute()
    {
        var weight = MixColor.A;
        _sumColor = (MixColor.WithAlpha(1) * weight) + (Next?._sumColor ?? Color.Clear);
        _mixFactor = Math.Max(weight, Next?._mixFactor ?? weight);
        _minAlpha = Math.Min(Alpha, Next?._minAlpha ?? Alpha);
        Prev?.ReCompute();
    }
}
