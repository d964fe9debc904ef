using System.Globalization;
using System.Text;

namespace Tussle.Data.Player;

public enum RedPointState
{
    None,
    New,
    Handled,
}

/// <summary>What this machine remembers for one account: red points, read marks and prompts, as "key=value" lines.</summary>
public static class AccountProfile
{
    private const string NewRedPoint = "0";
    private const string HandledRedPoint = "1";

    private static readonly Dictionary<string, string> profileDict = [];
    private static string? _account;

    static AccountProfile()
    {
        EngineLoop.Resetting += Forget;
    }

    public static event Action<string, RedPointState>? RedPointStateChangeCallback;

    /// <summary>Changing it writes the old account's profile and reads the new one's.</summary>
    public static string? Accout
    {
        get => _account;
        set
        {
            if (value == _account)
            {
                return;
            }

            Save();
            _account = value;
            Load();
        }
    }

    /// <summary>The id comes from the server, so nothing in it may lead out of the folder.</summary>
    private static string? FilePath => string.IsNullOrEmpty(_account)
        ? null
        : $"{Utility.PersistentDataPath}/AccountProfile/{Uri.EscapeDataString(_account)}.dat";

    public static void Save()
    {
        if (FilePath is not { } path)
        {
            return;
        }

        // Written aside first, so that a full disk leaves the last good profile in place.
        try
        {
            string text = string.Concat(profileDict.Select(entry => $"{entry.Key}={entry.Value.Replace("\n", "\\n")}\n"));
            KeptFile.Write(path, Encoding.UTF8.GetBytes(text));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The profile could not be written: {exception.Message}");
        }
    }

    public static void Load()
    {
        if (FilePath is not { } path)
        {
            return;
        }

        profileDict.Clear();
        foreach ((string key, string value) in ReadEntries(path))
        {
            profileDict[key] = value;
        }
    }

    public static string GetProfileString(string key, string defaultVal = "") => profileDict.GetValueOrDefault(key, defaultVal);

    public static int GetProfileInt(string key, int defaultVal = 0) => GetNumber(key, defaultVal);

    public static uint GetProfileUint(string key, uint defaultVal = 0) => GetNumber(key, defaultVal);

    public static long GetProfileLong(string key, long defaultVal = 0) => GetNumber(key, defaultVal);

    public static void SetProfileString(string key, string val) => profileDict[key] = val;

    public static void SetProfileInt(string key, int val) => SetProfileLong(key, val);

    public static void SetProfileUint(string key, uint val) => SetProfileLong(key, val);

    public static void SetProfileLong(string key, long val) => SetProfileString(key, val.ToString(CultureInfo.InvariantCulture));

    public static void AddRedPoint(string? name)
    {
        if (!string.IsNullOrEmpty(name) && profileDict.TryAdd(name, NewRedPoint))
        {
            RedPointStateChangeCallback?.Invoke(name, RedPointState.New);
        }
    }

    public static RedPointState GetRedPointState(string? name)
    {
        if (string.IsNullOrEmpty(name) || !profileDict.TryGetValue(name, out string? value))
        {
            return RedPointState.None;
        }

        return value == NewRedPoint ? RedPointState.New : RedPointState.Handled;
    }

    public static void HandleRedPoint(string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            profileDict[name] = HandledRedPoint;
            RedPointStateChangeCallback?.Invoke(name, RedPointState.Handled);
        }
    }

    /// <summary>Whether any red point whose name starts so is still new.</summary>
    // Checked again whenever the host's hero changes in a battle, so walked without a closure or a boxed enumerator.
    public static bool CheckRedPoint(string prefix)
    {
        foreach (var (key, value) in profileDict)
        {
            if (value == NewRedPoint && key.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static T GetNumber<T>(string key, T defaultVal)
        where T : IParsable<T> =>
        T.TryParse(profileDict.GetValueOrDefault(key), CultureInfo.InvariantCulture, out T? value) ? value : defaultVal;

    /// <summary>A damaged profile is moved aside and its copy of the save before is taken; without one the account starts afresh.</summary>
    private static List<(string Key, string Value)> ReadEntries(string path)
    {
        try
        {
            if (DamagedFiles.EnsureFolder(Path.GetDirectoryName(path)!) is { } folderAside)
            {
                string folder = DamagedFiles.ShownPath(Path.GetDirectoryName(path)!);
                DamagedFiles.Note("DataFile_Folder_Aside", folder, DamagedFiles.ShownPath(folderAside));
            }

            List<(string, string)>? entries = KeptFile.Read(path, Parse, out string? aside);
            if (aside is not null && entries is null)
            {
                DamagedFiles.Note("DataFile_Profile", DamagedFiles.ShownPath(path), DamagedFiles.ShownPath(aside));
            }

            return entries ?? [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The profile could not be read: {exception.Message}");
            return [];
        }
    }

    /// <summary>Every line is "key=value" and ends with a line feed, so that a file cut short, or other bytes, are told apart.</summary>
    private static List<(string Key, string Value)>? Parse(byte[] bytes)
    {
        string text = Utility.DecodeUtf8(bytes);
        if (text.Length > 0 && text[^1] != '\n')
        {
            return null;
        }

        List<(string, string)> entries = [];
        foreach (string line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.TrimEnd('\r')))
        {
            if (line.Split('=', 2) is not [{ } key, { } value] || line.Any(char.IsControl))
            {
                return null;
            }

            if (key.Length > 0 && value.Length > 0)
            {
                entries.Add((key.Trim(), value.Trim().Replace("\\n", "\n")));
            }
        }

        return entries;
    }

    private static void Forget()
    {
        _account = null;
        profileDict.Clear();
        RedPointStateChangeCallback = null;
    }
}
