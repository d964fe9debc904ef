using System.Text.Json;
using Tussle.Engine.Services;
using static SDL.SDL3;

namespace Tussle.Desktop.Host;

/// <summary>
/// Gives the game what a phone's host application would: its settings, from a file in the data folder, and a browser.
/// </summary>
public static class DesktopHost
{
    private const string SettingsFile = "Host.json";

    private static readonly JsonSerializerOptions FileFormat = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>
    /// Call once the data folder is set. What is changed in the answer, such as the server, holds for this run only.
    /// </summary>
    public static HostSettings Install()
    {
        var settings = LoadSettings(Path.Combine(HostInfo.PersistentDataPath, SettingsFile));
        AppUtil.Helper = new StandInHostHelper(settings);
        Application.UrlOpener = address => SDL_OpenURL(address.AbsoluteUri);
        return settings;
    }

    // A missing file is written with the defaults, so that a player can see what there is to set.
    private static HostSettings LoadSettings(string path)
    {
        try
        {
            if (Utility.SafeReadAllText(path) is { } text)
            {
                return JsonSerializer.Deserialize<HostSettings>(text, FileFormat) ?? new HostSettings();
            }

            Utility.SafeWriteAllText(path, JsonSerializer.Serialize(new HostSettings(), FileFormat));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} cannot be used, so the defaults hold: {error.Message}");
        }

        return new HostSettings();
    }
}
