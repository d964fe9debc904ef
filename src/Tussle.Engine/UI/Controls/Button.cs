namespace Tussle.Engine.UI;

/// <summary>A control that is clicked. It needs a hit target on its node or below it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable)
        {
            OnClick.Invoke();
        }
    }
}
