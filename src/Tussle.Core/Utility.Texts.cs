using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Tussle.Core;

// Numbers, texts and dates for the user interface.
public static partial class Utility
{
    private const int LevelsPerStage = 100;

    private static readonly Dictionary<long, string> _lsDict = [];
    private static readonly int[] roman_number = [1000, 900, 500, 400, 100, 90, 50, 40, 10, 9, 5, 4, 1];
    private static readonly string[] roman_flags = ["M", "CM", "D", "CD", "C", "XC", "L", "XL", "X", "IX", "V", "IV", "I"];

    /// <summary>The culture in which dates and times are shown.</summary>
    public static CultureInfo CurrentCulture =>
        HostInfo.Language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional
            ? DisplayCultures.Chinese
            : DisplayCultures.English;

    public static string ToCachedString(this int value) => ToCachedString((long)value);

    public static string ToCachedString(this uint value) => ToCachedString((long)value);

    /// <summary>The decimal text of a number, made only once, for labels that are set every frame.</summary>
    public static string ToCachedString(this long value)
    {
        if (!_lsDict.TryGetValue(value, out string? text))
        {
            text = value.ToString(CultureInfo.InvariantCulture);
            _lsDict[value] = text;
        }

        return text;
    }

    /// <summary>Cuts a text to at most <paramref name="cnt"/> characters, the last of which is then an ellipsis.</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static string? GetShortString(string? str, int cnt) => str is null || str.Length <= cnt ? str : str[..(cnt - 1)] + "…";

    /// <summary>Wraps every number, with its sign, decimals and per cent sign, in colour tags.</summary>
    public static string NumSetColor(string? str, string strColor)
    {
        const string closingTag = "</color>";
        StringBuilder result = new();
        bool inNumber = false;
        foreach (char c in str ?? "")
        {
            bool belongsToNumber = char.IsAsciiDigit(c) || c is '+' or '-' || (inNumber && c is '.' or '%');
            if (belongsToNumber != inNumber)
            {
                result.Append(belongsToNumber ? $"<color=#{strColor}>" : closingTag);
                inNumber = belongsToNumber;
            }

            result.Append(c);
        }

        return result.Append(inNumber ? closingTag : "").ToString();
    }

    /// <summary>Finds the last link tag of a text, and returns the text without it when asked to remove it.</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static string? GetUrl(string? str, out string url, out string label, bool remove = false)
    {
        url = "";
        label = "";
        if (str is null || LinkTag.FindLast(str) is not { } link)
        {
            return str;
        }

        url = link.Url;
        label = link.Label;
        return remove ? str[..link.Start] + str[link.End..] : str;
    }

    public static string ToRoman(int num)
    {
        StringBuilder numeral = new();
        for (int i = 0; i < roman_number.Length; i++)
        {
            for (; num >= roman_number[i]; num -= roman_number[i])
            {
                numeral.Append(roman_flags[i]);
            }
        }

        return numeral.ToString();
    }

    /// <summary>Splits a level into stages of the levels 1 to 100.</summary>
    public static (int Stage, int Level) GetDengJieLv(int lv)
    {
        int stage = lv <= LevelsPerStage ? 0 : (lv - 1) / LevelsPerStage;
        return (stage, lv - stage * LevelsPerStage);
    }

    /// <summary>One flat JSON object from alternating keys and values.</summary>
    public static string KeyValueToJson(params object?[] datas)
    {
        JsonObject json = [];
        for (int i = 0; i + 1 < datas.Length; i += 2)
        {
            json[Convert.ToString(datas[i], CultureInfo.InvariantCulture) ?? ""] = datas[i + 1] switch
            {
                int number => number,
                long number => number,
                uint number => number,
                ulong number => number,
                double number => number,
                decimal number => number,
                bool flag => flag,
                var other => (JsonNode?)Convert.ToString(other, CultureInfo.InvariantCulture),
            };
        }

        return Json.ToText(json);
    }

    /// <summary>Reads a date such as "2020-2-28 10:00:00"; anything unusable gives the current time.</summary>
    public static DateTime ToDate(string? str) => TryParseDate(str, out DateTime date) ? date : DateTime.Now;

    public static bool TryParseDate(string? str, out DateTime date)
    {
        date = default;
        string[] pieces = str?.Split('-', ' ', ':') ?? [];
        int[] numbers = new int[6];
        if (pieces.Length != numbers.Length)
        {
            return false;
        }

        for (int i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], CultureInfo.InvariantCulture, out numbers[i]))
            {
                return false;
            }
        }

        try
        {
            date = new DateTime(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4], numbers[5], DateTimeKind.Local);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    public static int ToDays(string? str) => int.TryParse(str, CultureInfo.InvariantCulture, out int days) ? Math.Max(days, 0) : 0;
}
