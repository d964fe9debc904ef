using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Unicode;

namespace Tussle.Core.Texts;

/// <summary>The text table of the current language. A language's name is also the name of its files and folders.</summary>
[AutoCreateSingleton]
[ResourceConfig("Common/Localization")]
public sealed class Localization : Singleton<Localization>
{
    public const string English = "English";
    public const string Chinese = "Chinese";
    public const string Japanese = "Japanese";

    /// <summary>The folder of the table files.</summary>
    public const string ResPath = "Localization";

    private const string ExtraTablesKey = "Localization_Extra";

    /// <summary>The ending of a key's form for a count of one ("1 star"); languages without plurals repeat the other form.</summary>
    public const string OneSuffix = "_One";
    private const int PreviewLength = 30;

    private readonly Dictionary<string, string> _textDict = [];
    private static readonly Dictionary<SystemLanguage, string> SupportLanguages = new()
    {
        [SystemLanguage.Chinese] = Chinese,
        [SystemLanguage.ChineseSimplified] = Chinese,
        [SystemLanguage.ChineseTraditional] = Chinese,
        [SystemLanguage.Japanese] = Japanese,
        [SystemLanguage.English] = English,
    };

    private string _curLanguage = "";
    private SystemLanguage _curLanguageType = SystemLanguage.Unknown;

    // Every label that follows the language listens, and a label first shown mid-battle joins them: a delegate combined with so
    // many would be copied whole each time.
    private readonly Listeners<Action> _dataChangeListeners = new();

    /// <summary>Raised after every reload of the table.</summary>
    public event Action? DataChgDlg
    {
        add => _dataChangeListeners.Add(value);
        remove => _dataChangeListeners.Remove(value);
    }

    /// <summary>The language used at start.</summary>
    public string DefaultLanguage => StartLanguage;

    /// <summary>The language that the game starts in, known before the table is read.</summary>
    public static string StartLanguage => SupportLanguages.GetValueOrDefault(HostInfo.Language, English);

    public string CurrentLanguage
    {
        get => _curLanguage;
        set
        {
            if (_curLanguage != value)
            {
                _curLanguage = value;
                ReloadLanguage();
            }
        }
    }

    /// <summary>The text of a key; empty when the key is missing.</summary>
    public static string GetText(string? key) => GetText(key, out string? text) ? text : "";

    public static bool GetText(string? key, [NotNullWhen(true)] out string? text) =>
        Instance._textDict.TryGetValue(key ?? "", out text);

    /// <summary>
    /// The text of a key written into a span, as one made of a record's id; empty when the key is missing. A battle reads
    /// such texts mid-battle, where making the key as a string would be garbage.
    /// </summary>
    public static string GetText(ReadOnlySpan<char> key) =>
        Instance._textDict.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out string? text) ? text : "";

    /// <summary>The text of a key with {0}, {1}, ... filled in. One that does not suit its arguments stays as it is.</summary>
    public static string GetText(string? key, params object?[] args)
    {
        string format = GetText(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException error)
        {
            Log.Error($"The text '{key}' cannot be filled with {args.Length} arguments: {error.Message}");
            return format;
        }
    }

    /// <summary>
    /// The text of a key that counts something, with {0}, {1}, ... filled in: its form for one when the count is one and
    /// the table has that form, so that a single thing is not spoken of in the plural.
    /// </summary>
    /// <param name="args">The arguments; none fills {0} with the count.</param>
    public static string GetCountText(string key, long count, params object?[] args)
    {
        string singular = key + OneSuffix;
        string chosen = count == 1 && Instance._textDict.ContainsKey(singular) ? singular : key;
        return args.Length == 0 ? GetText(chosen, count) : GetText(chosen, args);
    }

    /// <summary>A price factor, such as 0.8, as shops of the current language announce it.</summary>
    /// <param name="dis">The share of the price that is left to pay.</param>
    /// <param name="br">Whether the word goes on a line of its own.</param>
    public static string GetDiscountText(float dis, bool br = false)
    {
        string tenthsToPay = (dis * 10).ToString("0.0", CultureInfo.InvariantCulture);
        string percentOff = ((1 - dis) * 100).ToString("0.#", CultureInfo.InvariantCulture);
        string lineBreak = br ? "\n" : "";
        return Instance.CurrentLanguage switch
        {
            Chinese => $"{tenthsToPay}{lineBreak}<size=14>{GetText("Mall_Discount")}</size>",
            Japanese => $"{percentOff}<size=14>%{lineBreak}off</size>",
            English => $"{percentOff}<size=14>%{(br ? lineBreak : " ")}off</size>",
            _ => tenthsToPay,
        };
    }

    public static List<string> FilterKeys(string pattern) =>
        [.. Instance._textDict.Keys.Where(key => key.Contains(pattern, StringComparison.Ordinal))];

    /// <summary>The matching keys as menu paths, each with the start of its text.</summary>
    public static List<string> FilterKeyValues(string pattern) =>
    [
        .. Instance._textDict
            .Where(entry => entry.Key.Contains(pattern, StringComparison.OrdinalIgnoreCase))
            .Select(entry => ToMenuPath(entry.Key, entry.Value)),
    ];

    /// <summary>Switches to a device language; false when it is already chosen or not supported.</summary>
    public bool SetLanguage(SystemLanguage language)
    {
        if (language == _curLanguageType || !SupportLanguages.TryGetValue(language, out string? name))
        {
            return false;
        }

        _curLanguageType = language;
        CurrentLanguage = name;
        return true;
    }

    public SystemLanguage GetCanUseLanguage(SystemLanguage language) =>
        SupportLanguages.ContainsKey(language) ? language : SystemLanguage.Chinese;

    public string GetLanguage(SystemLanguage language) => SupportLanguages.GetValueOrDefault(language, DefaultLanguage);

    public void ReloadLanguage()
    {
        _textDict.Clear();
        if (!string.IsNullOrEmpty(_curLanguage))
        {
            ReadLanguage(_curLanguage, _textDict);
        }

        NotifyDataChange();
    }

    /// <summary>Reads the whole text table of a language, its extra tables too, into a dictionary.</summary>
    public static void ReadLanguage(string language, Dictionary<string, string> texts)
    {
        ReadTable(language, texts);
        if (texts.TryGetValue(ExtraTablesKey, out string? extraTables))
        {
            foreach (string name in extraTables.Split(',', ';'))
            {
                ReadTable($"{language}_{name}", texts);
            }
        }
    }

    public void NotifyDataChange() => _dataChangeListeners.Tell();

    protected override void Initialize()
    {
        _curLanguage = DefaultLanguage;
        ResUtility.ResUpdateCallback += ReloadLanguage;
        ReloadLanguage();
    }

    protected override void Uninitialize()
    {
        ResUtility.ResUpdateCallback -= ReloadLanguage;
        _curLanguage = "";
        _textDict.Clear();
    }

    private static string ToMenuPath(string key, string text) =>
        $"{key.Replace('_', '/')}: {Utility.GetShortString(text, PreviewLength).Replace('/', '|')}";

    private static void ReadTable(string name, Dictionary<string, string> texts)
    {
        string path = $"{ResPath}/{name}";
        if (ResUtility.ReadResourcesBytes(path) is not { } bytes)
        {
            return;
        }

        if (!Utf8.IsValid(bytes))
        {
            Log.Error($"Cannot read {path}: it is not UTF-8 text.");
            return;
        }

        new ByteReader(bytes).ReadDictionary(texts);
    }
}
