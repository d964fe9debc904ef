/*
 * Passes each request of the data layer on to the tip, lock and message box windows. Only message
 * boxes need state here: the last box and the delegate that the dialog was given for it, from
 * which IsShowing tells whether that box is still open.
 */
using Tussle.Data.Seams;

namespace Tussle.Client.Widgets;

/// <summary>Shows what the data layer has to tell the player in the common windows.</summary>
public sealed partial class WindowFeedback : IFeedback
{
    private MessageBox? _shown;
    private Action<ButtonType>? _shownReport;

    public bool IsShowing(MessageBox box) =>
        ReferenceEquals(box, _shown) && _shownReport is not null && UIPopupDialog.IsOpenWith(_shownReport);

    public void ShowTip(string text, float seconds = 0) => UIPopupTips.Show(text, seconds);

    public void HideTip()
    {
        if (UIPopupTips.HasInstance)
        {
            UIPopupTips.Instance.OnClickHide();
        }
    }

    public void Lock(object key, float timeOut = 0, bool showIndicator = true) => UIScreenLock.Add(key, timeOut, showIndicator);

    public void Unlock(object key) => UIScreenLock.Remove(key);

    public bool IsLocked(object key) => UIScreenLock.Check(key);

    public void ShowMessageBox(MessageBox box)
    {
        // Converted once and kept, because IsOpenWith compares by reference and a second
        // conversion would make another delegate.
        Action<ButtonType> report = Report;
        if (box.Decline is null)
        {
            UIPopupDialog.Open1(box.Title, box.Message, box.Confirm, report);
        }
        else
        {
            UIPopupDialog.Open2(box.Title, box.Message, box.Confirm, box.Decline, report);
        }

        _shown = box;
        _shownReport = report;

        if (box.AlignLeft)
        {
            UIPopupDialog.SetAlignment(Alignment.MiddleLeft);
        }

        // Yes and Ok are both Button1, so the back key reports true for a single button, but false
        // for a question.
        void Report(ButtonType button) => box.Closed?.Invoke(button == ButtonType.Yes);
    }
}
