namespace Tussle.Data.Runes;

/// <summary>The orders of the rune list.</summary>
public enum eRuneSortType
{
    SortByLv = 1,
    SortByQuality = 2,
}
