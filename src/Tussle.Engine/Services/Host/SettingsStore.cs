using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tussle.Engine.Services;

/// <summary>
/// Numbers and texts by key that outlast the process. They are written by <see cref="Save"/>, on pause and at exit.
/// </summary>
public static class SettingsStore
{
    private static JsonObject? _values;
    private static bool _hasChanges;

    static SettingsStore()
    {
        EngineLoop.Resetting += Forget;
    }

    private static string FilePath => Utility.PersistentDataPath + "/Settings.json";

    private static JsonObject Values => _values ??= Read();

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key) => _hasChanges |= Values.Remove(key);

    public static void Save()
    {
        if (!_hasChanges)
        {
            return;
        }

        try
        {
            // Written aside first, so that a crash in between cannot cost the old settings.
            var scratch = FilePath + ".new";
            Utility.SafeWriteAllText(scratch, Values.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            File.Move(scratch, FilePath, overwrite: true);
            _hasChanges = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings could not be saved: {error.Message}");
        }
    }

    private static T Get<T>(string key, T defaultValue) =>
        Values[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : defaultValue;

    private static void Set(string key, JsonNode? value)
    {
        Values[key] = value;
        _hasChanges = true;
    }

    private static JsonObject Read()
    {
        try
        {
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(Utility.SafeReadAllText(FilePath) ?? "{}", documentOptions: options) as JsonObject ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be read, so the defaults are used: {error.Message}");
            return [];
        }
    }

    private static void Forget()
    {
        _values = null;
        _hasChanges = false;
    }
}
