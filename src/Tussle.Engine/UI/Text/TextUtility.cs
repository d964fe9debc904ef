using System.Diagnostics.CodeAnalysis;

namespace Tussle.Engine.UI;

/// <summary>The part of <see cref="Utility"/> that needs a label.</summary>
public static class TextUtility
{
    extension(Utility)
    {
        /// <summary>The text shortened with "…" so that it fits one line of the label.</summary>
        [return: NotNullIfNotNull(nameof(str))]
        public static string? GetShortString(string? str, Text? uiTxt) =>
            str is not null && uiTxt.IsAlive() ? uiTxt.ShortenToOneLine(str) : str;
    }
}
