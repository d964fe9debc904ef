namespace Tussle.Client.Flow;

/// <summary>Keeps a player from being stranded on a screen that has no window yet. It goes when the last of them has one.</summary>
internal static class UnbuiltPage
{
    /// <summary>For a button whose popup is missing.</summary>
    public static void Tell(string pendingTarget)
    {
        Pending.Call(pendingTarget);
        UIPopupTips.ShowLocalized("Page_NotOpen");
    }

    /// <summary>For a state that is being entered.</summary>
    public static void TurnBack()
    {
        UIPopupTips.ShowLocalized("Page_NotOpen");
        HallState.Instance.Fsm.GoBack();
    }
}
