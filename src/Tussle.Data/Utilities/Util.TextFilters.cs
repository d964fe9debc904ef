using System.Text;

namespace Tussle.Data.Utilities;

/// <summary>Helpers of the lobby: filters for typed text, durations, prices and award lists.</summary>
public static partial class Util
{
    private const string BadWordFile = "txtres/badword.bin";
    private const int MinKeywordFragment = 5;

    private static Dictionary<char, List<string>>? _badDict;
    private static string? _badWordsLanguage;

    // Each language has a list of its own, which outlives the text table that chose it.
    private static Dictionary<char, List<string>> BadWords
    {
        get
        {
            if (_badDict is null || _badWordsLanguage != ResUtility.CurrentLanguage)
            {
                _badWordsLanguage = ResUtility.CurrentLanguage;
                _badDict = ReadBadWords();
            }

            return _badDict;
        }
    }

    /// <summary>
    /// Reads the list of forbidden words unless that has been done. It is kept for the life of the process, or until the
    /// language changes.
    /// </summary>
    public static bool CheckBadwordDict() => BadWords != null;

    public static string GetFirstBadWord(string? checkData)
    {
        string text = checkData ?? "";
        foreach (char character in text)
        {
            if (BadWords.GetValueOrDefault(character)?.Find(text.Contains) is { } word)
            {
                return word;
            }
        }

        return "";
    }

    public static bool IsExistBadWords(string? checkData) => GetFirstBadWord(checkData).Length > 0;

    public static string ReplaceBadWord(string? oldStr, char repChr) => FilterBadWords(oldStr ?? "", repChr);

    public static string RemoveBadWord(string? oldStr) => FilterBadWords(oldStr ?? "", mask: null);

    public static string RemoveEmoji(string? oldStr) =>
        RemoveAll(oldStr, character => character is >= '\u2600' and <= '\u2B55' || char.IsSurrogate(character));

    public static string RemoveInvisableChar(string? oldStr) =>
        RemoveAll(oldStr, character => character is <= ' ' or '\u007F' or '\u3000');

    public static bool IsDigital(string? str) => (str ?? "").All(char.IsAsciiDigit);

    /// <summary>
    /// Masks a keyword with asterisks, also when it is spelt with separators between its characters or the text ends
    /// in most of it.
    /// </summary>
    public static string ReplaceKeyword(string? oldStr, string? keyword)
    {
        if (string.IsNullOrEmpty(oldStr) || string.IsNullOrEmpty(keyword))
        {
            return oldStr ?? "";
        }

        char[] text = oldStr.ToCharArray();
        int position = 0;
        while (position < text.Length)
        {
            int length = MeasureKeyword(text.AsSpan(position), keyword);
            text.AsSpan(position, length).Fill('*');
            position += Math.Max(length, 1);
        }

        return new string(text);
    }

    internal static void ForgetBadWords() => _badDict = null;

    /// <summary>How many characters at the start of the text spell the keyword; 0 when they do not.</summary>
    private static int MeasureKeyword(ReadOnlySpan<char> text, string keyword)
    {
        if (text[0] != keyword[0])
        {
            return 0;
        }

        int length = 1;
        int matched = 1;
        for (; length < text.Length && matched < keyword.Length; length++)
        {
            if (text[length] == keyword[matched])
            {
                matched++;
            }
            else if (char.IsAsciiLetterOrDigit(text[length]))
            {
                return 0;
            }
        }

        bool isEnough = matched == keyword.Length || matched > Math.Max(keyword.Length / 2, MinKeywordFragment);
        return isEnough ? length : 0;
    }

    private static string FilterBadWords(string text, char? mask)
    {
        StringBuilder result = new(text.Length);
        int position = 0;
        while (position < text.Length)
        {
            int length = MeasureBadWord(text.AsSpan(position));
            if (length == 0)
            {
                result.Append(text[position]);
            }
            else if (mask != null)
            {
                result.Append(mask.Value, length);
            }

            position += Math.Max(length, 1);
        }

        return result.ToString();
    }

    /// <summary>The length of the longest forbidden word with which the text begins; 0 when there is none.</summary>
    private static int MeasureBadWord(ReadOnlySpan<char> text)
    {
        int longest = 0;
        foreach (string word in BadWords.GetValueOrDefault(text[0]) ?? [])
        {
            if (text.StartsWith(word))
            {
                longest = Math.Max(longest, word.Length);
            }
        }

        return longest;
    }

    private static Dictionary<char, List<string>> ReadBadWords() =>
        (ResUtility.ReadAssetText(BadWordFile) ?? "")
            .Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .GroupBy(word => word[0])
            .ToDictionary(words => words.Key, words => words.ToList());

    private static string RemoveAll(string? text, Func<char, bool> isUnwanted) =>
        string.Concat((text ?? "").Where(character => !isUnwanted(character)));
}
