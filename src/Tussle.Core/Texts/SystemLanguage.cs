namespace Tussle.Core.Texts;

/// <summary>The language that a device is set to, as far as the game tells them apart.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
}
