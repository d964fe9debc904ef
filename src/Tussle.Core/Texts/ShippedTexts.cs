using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tussle.Core.Texts;

/// <summary>
/// Shows in the player's language a text that a server filled from the shipped tables in its own. A local server runs in
/// the language of the game that started it, and a login does not say which language its player reads, so a friend's game
/// gets the host's names of computers, events, notices and mails. Such a text is a shipped text of one of the languages,
/// or a shipped format filled with figures or shipped texts; anything else (a name, a line someone wrote) stays as it came.
/// </summary>
[AutoCreateSingleton]
public sealed class ShippedTexts : Singleton<ShippedTexts>
{
    private static readonly string[] Languages = [Localization.English, Localization.Chinese, Localization.Japanese];

    // The content build writes a whole number in thousands, as the game writes its amounts.
    private static readonly Regex Figure = new(@"^(\d{1,3}(,\d{3})+|\d+)$", RegexOptions.CultureInvariant);
    private static readonly Regex Placeholder = new(@"\{(\d)\}", RegexOptions.CultureInvariant);

    private readonly Dictionary<string, HashSet<string>> _keysOfText = [];
    private readonly Dictionary<string, List<FilledFormat>> _formatsOfFamily = [];
    private readonly List<(string Key, string Format)> _formats = [];
    private readonly Dictionary<(string Text, string Family), string> _shown = [];
    private string _shownLanguage = "";
    private bool _isRead;

    /// <summary>
    /// The text in the current language when it is a shipped text, or a shipped format filled in, of a key that starts with
    /// the family ("NickName_"); else the text as it came. A text that two keys of the family share, which the current
    /// language tells apart, stays as it came too.
    /// </summary>
    public static string InPlayersLanguage(string text, string keyFamily) => Instance.Show(text, keyFamily);

    protected override void Initialize() => ResUtility.ResUpdateCallback += Forget;

    protected override void Uninitialize() => ResUtility.ResUpdateCallback -= Forget;

    private string Show(string text, string family)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text;
        }

        string language = Localization.Instance.CurrentLanguage;
        if (language != _shownLanguage)
        {
            _shown.Clear();
            _shownLanguage = language;
        }

        if (!_shown.TryGetValue((text, family), out string? shown))
        {
            ReadOnce();
            shown = Exact(text, family) ?? Refilled(text, family) ?? text;
            _shown.Add((text, family), shown);
        }

        return shown;
    }

    /// <summary>The current language's text of the family's keys that have this text in some language, if they agree.</summary>
    private string? Exact(string text, string family)
    {
        if (!_keysOfText.TryGetValue(text, out HashSet<string>? keys))
        {
            return null;
        }

        string? found = null;
        foreach (string key in keys)
        {
            if (!key.StartsWith(family, StringComparison.Ordinal) || !Localization.GetText(key, out string? current))
            {
                continue;
            }

            if (found is not null && found != current)
            {
                return null;
            }

            found = current;
        }

        return found;
    }

    /// <summary>
    /// The current language's format of the one format of the family that the text fills with figures and shipped texts,
    /// filled alike.
    /// </summary>
    private string? Refilled(string text, string family)
    {
        string? found = null;
        foreach (FilledFormat format in FormatsOf(family))
        {
            if (format.Match(text) is not { } words
                || !Localization.GetText(format.Key, out string? current)
                || Fill(current, words) is not { } filled)
            {
                continue;
            }

            if (found is not null && found != filled)
            {
                return null;
            }

            found = filled;
        }

        return found;
    }

    /// <summary>The format with each word in its place: a figure as it is, a shipped text in the current language; null for any other word.</summary>
    private string? Fill(string format, string[] words)
    {
        StringBuilder filled = new(format);
        for (int i = 0; i < words.Length; i++)
        {
            string word = words[i];
            if (!Figure.IsMatch(word))
            {
                if (Exact(word, "") is not { } shipped)
                {
                    return null;
                }

                word = shipped;
            }

            filled.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", word);
        }

        return filled.ToString();
    }

    private List<FilledFormat> FormatsOf(string family)
    {
        if (!_formatsOfFamily.TryGetValue(family, out List<FilledFormat>? formats))
        {
            formats = [];
            foreach ((string key, string format) in _formats)
            {
                if (key.StartsWith(family, StringComparison.Ordinal) && FilledFormat.From(key, format) is { } filled)
                {
                    formats.Add(filled);
                }
            }

            _formatsOfFamily.Add(family, formats);
        }

        return formats;
    }

    private void ReadOnce()
    {
        if (_isRead)
        {
            return;
        }

        _isRead = true;
        foreach (string language in Languages)
        {
            Dictionary<string, string> texts = [];
            Localization.ReadLanguage(language, texts);
            foreach ((string key, string text) in texts)
            {
                Remember(key, text);
            }
        }
    }

    private void Remember(string key, string text)
    {
        if (Placeholder.IsMatch(text))
        {
            _formats.Add((key, text));
            return;
        }

        if (!_keysOfText.TryGetValue(text, out HashSet<string>? keys))
        {
            keys = new HashSet<string>(StringComparer.Ordinal);
            _keysOfText.Add(text, keys);
        }

        keys.Add(key);
    }

    private void Forget()
    {
        _isRead = false;
        _keysOfText.Clear();
        _formats.Clear();
        _formatsOfFamily.Clear();
        _shown.Clear();
    }

    /// <summary>A shipped format as a pattern that a text filled from it matches, each placeholder taking a word.</summary>
    private sealed class FilledFormat(string key, Regex pattern, int count)
    {
        public string Key => key;

        /// <summary>A format whose placeholders stand apart, so that where one word ends and the next begins is known; else null.</summary>
        public static FilledFormat? From(string key, string format)
        {
            StringBuilder pattern = new("^");
            HashSet<int> seen = [];
            int end = 0;
            foreach (Match placeholder in Placeholder.Matches(format))
            {
                string literal = format[end..placeholder.Index];
                if (literal.Length == 0 && end > 0)
                {
                    return null;
                }

                int number = placeholder.Groups[1].ValueSpan[0] - '0';
                pattern.Append(Regex.Escape(literal));
                pattern.Append(seen.Add(number) ? $"(?<p{number}>.+?)" : $@"\k<p{number}>");
                end = placeholder.Index + placeholder.Length;
            }

            pattern.Append(Regex.Escape(format[end..])).Append('$');
            bool hasWords = Placeholder.Replace(format, "").Trim().Length > 0;
            bool numbered = seen.Count == seen.Max() + 1;
            return hasWords && numbered
                ? new FilledFormat(key, new Regex(pattern.ToString(), RegexOptions.CultureInvariant | RegexOptions.Singleline), seen.Count)
                : null;
        }

        /// <summary>The words in the placeholders' places, the first placeholder's first; null when the text is not filled from this format.</summary>
        public string[]? Match(string text)
        {
            Match match = pattern.Match(text);
            if (!match.Success)
            {
                return null;
            }

            string[] words = new string[count];
            for (int i = 0; i < count; i++)
            {
                words[i] = match.Groups["p" + i.ToString(CultureInfo.InvariantCulture)].Value;
            }

            return words;
        }
    }
}
