using System.Diagnostics.CodeAnalysis;

namespace Tussle.Engine.UI;

/// <summary>The part of <see cref="Utility"/> that needs a label.</summary>
public static class TextUtility
{
    extension(Utility)
    {
        /// <summary>
        /// The text shortened with "…" so that it fits one line of the label. Layouts still pending are settled first, so that
        /// a label filled in the frame that made it is measured at the width it will have, not at the width it was made with.
        /// </summary>
        [return: NotNullIfNotNull(nameof(str))]
        public static string? GetShortString(string? str, Text? uiTxt)
        {
            if (str is null || !uiTxt.IsAlive())
            {
                return str;
            }

            LayoutRebuilder.RebuildNow();
            return uiTxt.ShortenToOneLine(str);
        }
    }
}
