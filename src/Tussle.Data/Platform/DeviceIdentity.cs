namespace Tussle.Data.Platform;

/// <summary>
/// The device id that a guest is known by, kept twice: in its own file and among the settings, under the key that the
/// statistics read it by. Damage to either copy is mended from the other, and the damaged file is moved aside.
/// </summary>
public static class DeviceIdentity
{
    /// <summary>The settings' key of the second copy; the statistics client reads the id by it too.</summary>
    public const string SettingsKey = "key_device_id";

    public const string SettingsFileName = "Settings.json";

    /// <summary>The file that the id in use came from, as the player finds it.</summary>
    public static string Source { get; private set; } = Utility.DeviceIdFileName;

    /// <summary>Compares the copies, mends them, and makes the id the one that the game logs in with. Call it once the data folder is set.</summary>
    public static string Load()
    {
        string? fromFile = Utility.ReadDeviceIdFile(out bool isFileDamaged);
        string stored = SettingsStore.GetString(SettingsKey);
        string? fromSettings = Utility.IsUsableDeviceId(stored) ? stored : null;

        // A file cut short still reads as an id, but as the start of the other copy.
        if (fromFile is not null && fromSettings is not null && fromFile != fromSettings && fromSettings.StartsWith(fromFile, StringComparison.Ordinal))
        {
            Log.Warning($"{Utility.DeviceIdFileName} holds the start of the device id only.");
            fromFile = null;
            isFileDamaged = true;
        }

        string id = fromFile ?? fromSettings ?? Utility.NewDeviceId();
        Source = fromFile is null && fromSettings is not null ? SettingsFileName : Utility.DeviceIdFileName;
        KeepInFile(id, fromFile is null, isFileDamaged, lostId: fromFile is null && fromSettings is null && isFileDamaged);
        if (fromSettings != id)
        {
            KeepOtherSettingsCopy(fromFile, fromSettings);
            SettingsStore.SetString(SettingsKey, id);
            SettingsStore.Save();
        }

        Utility.DeviceUniqueId = id;
        return id;
    }

    private static void KeepInFile(string id, bool isToBeWritten, bool isDamaged, bool lostId)
    {
        if (!isToBeWritten)
        {
            return;
        }

        string file = Utility.DeviceIdFilePath;
        try
        {
            string? aside = isDamaged ? DamagedFiles.SetAside(file) : null;
            Utility.SafeWriteAllText(file, id);
            if (aside is not null && lostId)
            {
                DamagedFiles.Note("DataFile_DeviceId_Lost", Utility.DeviceIdFileName, DamagedFiles.ShownPath(aside));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The device id could not be kept in {file}: {error.Message}");
        }
    }

    /// <summary>
    /// Two sound copies that differ: the file holds, for a player may have put another id there, and the settings' id is written
    /// beside it, so that its account stays within reach.
    /// </summary>
    private static void KeepOtherSettingsCopy(string? fromFile, string? fromSettings)
    {
        if (fromFile is null || fromSettings is null)
        {
            return;
        }

        string file = Utility.DeviceIdFilePath + ".other";
        try
        {
            Utility.SafeWriteAllText(file, fromSettings);
            DamagedFiles.Note("DataFile_DeviceId_Other", Utility.DeviceIdFileName, SettingsFileName, DamagedFiles.ShownPath(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The other device id could not be kept in {file}: {error.Message}");
        }
    }
}
