namespace Tussle.Client.Widgets;

/// <summary>
/// Says in a tip why a button that is off does nothing, when it is pressed all the same: the text of a key, or, where the
/// reason names what is missing, the words of a handler.
/// </summary>
public sealed class OffButtonTip : Component, IPointerClickHandler
{
    public Button Control = null!;
    public string TipKey = "";
    public Action? Tell;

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
        else if (TipKey.Length > 0)
        {
            UIPopupTips.ShowLocalized(TipKey);
        }
    }
}
