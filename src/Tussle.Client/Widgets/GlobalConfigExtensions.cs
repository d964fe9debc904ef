/*
 * Colours a skin's name by its quality, the letters and, where the label has an OutlineEx, the
 * outline too.
 */
using Tussle.Data.Settings;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Client.Widgets;

/// <summary>Paints widgets in the configured colours.</summary>
public static class GlobalConfigExtensions
{
    public static void SetSkinNameColor(this GlobalConfig config, Text? text, int quality)
    {
        // A missing or destroyed label is passed over.
        if (!text.IsAlive())
        {
            return;
        }

        text.Color = config.GetSkinQualityColor(quality);
        if (text.Node.GetComponent<OutlineEx>() is { } outline)
        {
            outline.EffectColor = config.GetSkinQualityOutColor(quality);
        }
    }
}
