using static SDL.SDL3;

namespace Tussle.Desktop;

/// <summary>
/// Tells the player why the game cannot start: on standard error, in the crash log with the log's last lines, and in the
/// system's message box wherever there is a display to show it on.
/// </summary>
internal static unsafe class StartFailure
{
    private const string EnglishTitle = "Tussle cannot start";

    /// <param name="reason">One sentence for the player, as the exceptions that stop a start carry it.</param>
    public static void Report(string dataFolder, string reason, bool hasDisplay)
    {
        Console.Error.WriteLine(reason);
        string? crashLog = CrashLog.WriteStartFailure(dataFolder, reason);
        if (crashLog is not null)
        {
            Console.Error.WriteLine($"The details are in {crashLog}.");
        }

        if (hasDisplay)
        {
            string title = TextOr("Start_Failed_Title", EnglishTitle);
            string details = crashLog is null ? "" : "\n\n" + TextOr("Start_Failed_Details", "The details are in {0}.", crashLog);
            SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, reason + details, null);
        }
    }

    /// <summary>The player's language where its texts can be read; the game may fail before they can.</summary>
    public static string TextOr(string key, string english, params object[] arguments)
    {
        try
        {
            if (Localization.GetText(key, out string? text))
            {
                return Localization.GetText(key, arguments);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"The texts cannot be read: {exception.Message}");
        }

        return string.Format(System.Globalization.CultureInfo.InvariantCulture, english, arguments);
    }
}
