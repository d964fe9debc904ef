namespace Tussle.Client.Widgets;

/// <summary>Says in a tip why a button that is off does nothing, when it is pressed all the same.</summary>
public sealed class OffButtonTip : Component, IPointerClickHandler
{
    public Button Control = null!;
    public string TipKey = "";

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!Control.Interactable && TipKey.Length > 0)
        {
            UIPopupTips.ShowLocalized(TipKey);
        }
    }
}
