using Tussle.Client.Guide;

namespace Tussle.Client.Login;

/// <summary>
/// Tells the player, one message box at a time, of each damaged file that the game found and of what it kept. The boxes wait
/// for the title screen, and for any other message box and the tutorial's word to be gone.
/// </summary>
public static class DamageNotices
{
    private static readonly Queue<DamageNote> Waiting = new();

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
        string message = Localization.GetText(next.TextKey, [.. next.Arguments]);
        DataHost.Feedback.ShowMessageBox(new MessageBox(Localization.GetText("DataFile_Title"), message)
        {
            Confirm = Localization.GetText("Ok"),
            AlignLeft = true,
        });
    }

    private static bool CanShow =>
        (UILogin.IsVisable || UIHallMain.IsVisable) && !UIPopupDialog.IsVisable && !GuideManager.IsGuideRootShown;
}
