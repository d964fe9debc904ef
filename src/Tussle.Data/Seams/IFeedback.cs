namespace Tussle.Data.Seams;

/// <summary>How the data layer tells the player things: tips, the input lock and message boxes.</summary>
public partial interface IFeedback
{
    /// <summary>Shows a fading tip; for the usual time when no seconds are given.</summary>
    void ShowTip(string text, float seconds = 0);

    /// <summary>Takes away the tip that is showing, if any.</summary>
    void HideTip();

    /// <summary>Blocks input until the key is unlocked or, with a time-out above 0, that many seconds have passed.</summary>
    void Lock(object key, float timeOut = 0, bool showIndicator = true);

    void Unlock(object key);

    bool IsLocked(object key);

    void ShowMessageBox(MessageBox box);

    /// <summary>Whether the box still stands: neither answered nor taken away by a newer box.</summary>
    bool IsShowing(MessageBox box);
}
