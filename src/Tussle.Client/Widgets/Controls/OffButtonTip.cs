namespace Tussle.Client.Widgets;

/// <summary>
/// Says in a tip why a button or another control that is off does nothing, when it is pressed all the same: the text of a key, or, where the
/// reason names what is missing, the words of a handler. The key's text shows in a toast, or in a bubble over or beside the
/// button, which stays until the next press, a popup or its time, for a button that a player watches after pressing it.
/// </summary>
public sealed class OffButtonTip : Component, IPointerClickHandler
{
    public Selectable Control = null!;
    public string TipKey = "";
    public Action? Tell;

    /// <summary>Whether the key's text shows in a bubble at the button rather than in a toast.</summary>
    public bool OverItself;

    /// <summary>The side of the button on which the bubble stands.</summary>
    public eTipsPos Side = eTipsPos.Above;

    public float BubbleWidth = UIPopupTips.BubbleWidth;

    /// <summary>Whether the bubble over the button now is this tip's own, and not another note of the button's.</summary>
    [NotCloned]
    private bool _spoke;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Control.Interactable)
        {
            return;
        }

        if (Tell is not null)
        {
            Tell();
        }
        else if (TipKey.Length > 0 && OverItself)
        {
            UIPopupTips.ShowItem(Control.Node, Localization.GetText(TipKey), Side, BubbleWidth);
            _spoke = true;
        }
        else if (TipKey.Length > 0)
        {
            UIPopupTips.ShowLocalized(TipKey);
        }
    }

    // The reason goes once it no longer holds, or with the button: a friend who sits on the empty side lights Start without
    // a press, and the bubble must not go on saying that the side waits for somebody. A note of what the lit button did
    // stays.
    protected override void OnUpdate()
    {
        if (_spoke && Control.Interactable)
        {
            _spoke = false;
            HideOwnBubble();
        }
    }

    protected override void OnDisable() => HideOwnBubble();

    private void HideOwnBubble()
    {
        if (UIPopupTips.IsItemOver(Control.Node))
        {
            UIPopupTips.Hide();
        }
    }
}
