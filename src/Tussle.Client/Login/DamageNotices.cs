using Tussle.Client.Guide;

namespace Tussle.Client.Login;

/// <summary>
/// Tells the player, one message box at a time, of each damaged file that the game found and of what it kept. The boxes wait
/// for the title screen, and for any other message box and the tutorial's word to be gone.
/// </summary>
public static class DamageNotices
{
    /// <summary>Begins the log's line for each message, which tests and tools look for.</summary>
    public const string ToldLine = "The player is told of a damaged file:";

    private static readonly Queue<DamageNote> Waiting = new();
    private static bool _isShowing;

    /// <summary>Whether a message is shown or waits; the title screen goes on to the login only once the player has read them.</summary>
    public static bool IsTelling => _isShowing || Waiting.Count > 0 || DamagedFiles.HasNotes;

    /// <summary>Called every frame; does nothing while there is nothing to tell.</summary>
    public static void ShowNext()
    {
        foreach (DamageNote note in DamagedFiles.TakeNotes())
        {
            Waiting.Enqueue(note);
        }

        if (Waiting.Count == 0 || !CanShow)
        {
            return;
        }

        DamageNote next = Waiting.Dequeue();
        string message = Localization.GetText(next.TextKey, [.. next.Arguments.Select(InPlayersLanguage)]);
        Log.Info($"{ToldLine} {next.TextKey}: {message.Replace('\n', ' ')}");
        _isShowing = true;
        DataHost.Feedback.ShowMessageBox(new MessageBox(Localization.GetText("DataFile_Title"), message)
        {
            Confirm = Localization.GetText("Ok"),
            AlignLeft = true,
            Closed = _ => _isShowing = false,
        });
    }

    private static string InPlayersLanguage(string argument) =>
        argument.StartsWith(DamagedFiles.TextMark) ? Localization.GetText(argument[1..]) : argument;

    /// <summary>In the lobby the board of news opens over message boxes, so a message waits for it to close.</summary>
    private static bool CanShow =>
        (UILogin.IsVisable || (UIHallMain.IsVisable && !UIHallActNotice.IsVisable))
        && !UIPopupDialog.IsVisable && !GuideManager.IsGuideRootShown;
}
