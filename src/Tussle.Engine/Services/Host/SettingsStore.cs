/*
 * Keeps the settings as one JSON object in memory, filled from Settings.json on first access.
 * Getters and setters work on that object alone; a change only sets _hasChanges, and Save writes
 * the whole object when that flag is up. An engine reset drops both, so unsaved changes are lost
 * and the next access reads the file again.
 */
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

    /// <summary>
    /// Whatever Read answers is kept, the empty object after a failed read included, so the file is
    /// not tried again until Forget runs.
    /// </summary>
    private static JsonObject Values => _values ??= Read();

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    /// <summary>
    /// Uses |= so that removing an absent key does not wipe out the mark of an earlier unsaved
    /// change.
    /// </summary>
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
            var text = Values.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
            KeptFile.Write(FilePath, System.Text.Encoding.UTF8.GetBytes(text));
            // Reached only when the write did not throw; after a failure the changes stay pending
            // and the next Save tries again.
            _hasChanges = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings could not be saved: {error.Message}");
        }
    }

    /// <summary>
    /// The default also answers for a value of another type: after SetString("volume", "5"),
    /// GetInt("volume", 3) gives 3.
    /// </summary>
    private static T Get<T>(string key, T defaultValue) =>
        Values[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : defaultValue;

    private static void Set(string key, JsonNode? value)
    {
        Values[key] = value;
        _hasChanges = true;
    }

    /// <summary>Damaged settings are moved aside, and their copy of the save before is taken; without one the defaults hold.</summary>
    private static JsonObject Read()
    {
        try
        {
            var values = KeptFile.Read(FilePath, Parse, out var aside);
            if (aside is not null && values is null)
            {
                DamagedFiles.Note("DataFile_Defaults", DamagedFiles.ShownPath(FilePath), DamagedFiles.ShownPath(aside));
            }

            return values ?? [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be read, so the defaults are used: {error.Message}");
            return [];
        }
    }

    private static JsonObject? Parse(byte[] bytes)
    {
        // A repeated key makes the parse throw, while valid JSON with another root, such as [1],
        // gives null.
        var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
        return JsonNode.Parse(Utility.DecodeUtf8(bytes), documentOptions: options) as JsonObject;
    }

    private static void Forget()
    {
        _values = null;
        _hasChanges = false;
    }
}
