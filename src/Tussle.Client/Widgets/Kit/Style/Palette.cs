/*
 * Names the colours that widgets share, so that code such as PriceTag asks for White or Red
 * instead of repeating a number. Values are written as red, green and blue bytes, two hex digits
 * each. Only Dim passes an alpha, which lets part of what lies under it show through. A changed
 * value has to be changed in the style sheet too, or drawings and widgets no longer match.
 */
namespace Tussle.Client.Widgets;

/// <summary>The game's colours. Drawings have the same ones in content/art/style.css.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromRgb(0x221A38);
    public static readonly Color White = Color.White;

    /// <summary>For words that matter less: hints, captions, dates.</summary>
    public static readonly Color Muted = Color.FromRgb(0xC3BDF5);
    public static readonly Color Grey = Color.FromRgb(0x9A97B3);

    public static readonly Color Gold = Color.FromRgb(0xFFC93C);
    /// <summary>
    /// A Shade is the darker partner of the colour it is named after, so change the two together.
    /// </summary>
    public static readonly Color GoldShade = Color.FromRgb(0xD98A14);
    public static readonly Color Blue = Color.FromRgb(0x3FA9FF);
    public static readonly Color BlueShade = Color.FromRgb(0x2068C8);
    public static readonly Color Green = Color.FromRgb(0x5BD96B);
    public static readonly Color GreenShade = Color.FromRgb(0x2C9A4B);
    public static readonly Color Red = Color.FromRgb(0xFF4F5E);
    public static readonly Color RedShade = Color.FromRgb(0xB8263F);
    public static readonly Color Orange = Color.FromRgb(0xFF8A3C);
    public static readonly Color Purple = Color.FromRgb(0xB46CFF);
    public static readonly Color Cyan = Color.FromRgb(0x4FE0F0);

    public static readonly Color Panel = Color.FromRgb(0x4A4496);
    public static readonly Color PanelShade = Color.FromRgb(0x2E2A5C);
    public static readonly Color PanelLight = Color.FromRgb(0x8B82F0);
    public static readonly Color Backdrop = Color.FromRgb(0x6F63E0);
    public static readonly Color BackdropShade = Color.FromRgb(0x241D57);

    /// <summary>What lies between a popup and the windows under it.</summary>
    public static readonly Color Dim = Color.FromRgb(0x120D24, alpha: 0.72f);
}
