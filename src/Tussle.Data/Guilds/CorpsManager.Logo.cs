/*
 * Turns a packed logo number into sprite and colour indexes and paints guild logos with them.
 * RefreshCorpsLogo relies on DecodeLogo to bring each field into the configured range before it
 * looks up sprites and colours. Both read GlobalConfig, so the same number can look different when
 * the configured counts change.
 */
using Tussle.Data.Icons;
using Tussle.Engine.UI;

namespace Tussle.Data.Guilds;

public sealed partial class CorpsManager
{
    private const uint BgSpriteUnit = 1000000;
    private const uint BgColorUnit = 10000;
    private const uint FgSpriteUnit = 100;
    private const uint FieldSize = 100;

    /// <summary>The four fields of a logo id, each reduced to what the configuration offers.</summary>
    public static (uint BgSprite, int BgColor, uint FgSprite, int FgColor) DecodeLogo(uint logoId)
    {
        GlobalConfig config = GlobalConfig.Instance;

        // The leading field is not cut to two digits first.
        uint bgSprite = logoId / BgSpriteUnit % Math.Max(config.CorpsLogoBgCnt, 1);
        // For 3021504 the fields are 3, 2, 15 and 4; with 10 foreground sprites, 15 wraps to 5.
        // The minimum of 1 prevents a division by zero when nothing is configured and then gives
        // index 0.
        int bgColor = (int)(logoId / BgColorUnit % FieldSize % (uint)Math.Max(config.CorpsLogoBgColors.Count, 1));
        uint fgSprite = logoId / FgSpriteUnit % FieldSize % Math.Max(config.CorpsLogoFgCnt, 1);
        int fgColor = (int)(logoId % FieldSize % (uint)Math.Max(config.CorpsLogoFgColors.Count, 1));
        return (bgSprite, bgColor, fgSprite, fgColor);
    }

    /// <summary>Paints whichever of the two images is given.</summary>
    public static void RefreshCorpsLogo(uint logoId, Image? bg, Image? fg)
    {
        GlobalConfig config = GlobalConfig.Instance;
        (uint bgSprite, int bgColor, uint fgSprite, int fgColor) = DecodeLogo(logoId);
        if (bg is not null)
        {
            bg.Sprite = IconSpriteManager.Get(IconSpriteType.CorpsLogoBg, bgSprite);
            // With no colours configured, index 0 would be out of range, hence the white.
            bg.Color = config.CorpsLogoBgColors.Count > 0 ? config.CorpsLogoBgColors[bgColor] : Rgba.White;
        }

        if (fg is not null)
        {
            fg.Sprite = IconSpriteManager.Get(IconSpriteType.CorpsLogoFg, fgSprite);
            fg.Color = config.CorpsLogoFgColors.Count > 0 ? config.CorpsLogoFgColors[fgColor] : Rgba.White;
        }
    }
}
