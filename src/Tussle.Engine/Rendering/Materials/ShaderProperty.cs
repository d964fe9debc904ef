namespace Tussle.Engine.Rendering;

/// <summary>The names of the values that materials and per-renderer overrides can hold.</summary>
public static class ShaderProperty
{
    public const string MainTex = "_MainTex";

    /// <summary>Multiplies the picture.</summary>
    public const string Color = "_Color";

    /// <summary>Multiplies the picture too, so that an effect's own tint survives a camp's.</summary>
    public const string TintColor = "_TintColor";

    /// <summary>The picture is blended towards this colour by its alpha.</summary>
    public const string BlendColor = "_BlendColor";

    public const string Brightness = "_Brightness";

    /// <summary>0 is grey, 1 leaves the colours alone.</summary>
    public const string Saturation = "_Saturation";

    /// <summary>1 replaces the picture's colours by the tint and keeps its shape.</summary>
    public const string TextureFade = "_TextureFade";

    /// <summary>The texture's scale in x and y, and its offset in z and w.</summary>
    public const string MainTexST = "_MainTex_ST";

    /// <summary>
    /// A separate alpha texture and its scale and offset. The pictures here carry their own alpha, so no shader has these and
    /// <see cref="Material.HasProperty"/> answers false for them; animations still ask, as they follow such a texture where one is.
    /// </summary>
    public const string AlphaTex = "_AlphaTex";

    public const string AlphaTexST = "_AlphaTex_ST";

    /// <summary>Scrolls the texture by this many heights a second.</summary>
    public const string SpeedY = "_SpeedY";

    /// <summary>Nothing is drawn outside this rectangle: min x, min y, max x, max y.</summary>
    public const string ClipArea = "_ClipArea";

    /// <summary>With <see cref="RadiusY"/>, stretches the texture about its centre, which keeps a screen mask round.</summary>
    public const string RadiusX = "_RadiusX";

    public const string RadiusY = "_RadiusY";

    internal const int SlotCount = (int)PropertySlot.None;

    internal static PropertySlot SlotOf(string name) => name switch
    {
        Color => PropertySlot.Color,
        TintColor => PropertySlot.TintColor,
        BlendColor => PropertySlot.BlendColor,
        Brightness => PropertySlot.Brightness,
        Saturation => PropertySlot.Saturation,
        TextureFade => PropertySlot.TextureFade,
        MainTexST => PropertySlot.MainTexST,
        SpeedY => PropertySlot.SpeedY,
        ClipArea => PropertySlot.ClipArea,
        RadiusX => PropertySlot.RadiusX,
        RadiusY => PropertySlot.RadiusY,
        _ => PropertySlot.None,
    };

    /// <summary>The value that leaves the picture as it is.</summary>
    internal static Vector4 DefaultOf(PropertySlot slot) => slot switch
    {
        PropertySlot.Color or PropertySlot.TintColor => Vector4.One,
        PropertySlot.Brightness or PropertySlot.Saturation or PropertySlot.RadiusX or PropertySlot.RadiusY => Vector4.UnitX,
        PropertySlot.MainTexST => new Vector4(1, 1, 0, 0),
        _ => Vector4.Zero,
    };
}

/// <summary>Where a property block keeps each <see cref="ShaderProperty"/>.</summary>
internal enum PropertySlot
{
    Color,
    TintColor,
    BlendColor,
    Brightness,
    Saturation,
    TextureFade,
    MainTexST,
    SpeedY,
    ClipArea,
    RadiusX,
    RadiusY,
    None,
}
