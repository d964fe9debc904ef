namespace Tussle.Engine.UI;

/// <summary>Covers the screen under an open drop-down list and takes the presses beside it.</summary>
internal sealed class DropdownBlocker : Component, IPointerClickHandler
{
    public Dropdown? Owner { get; init; }

    public void OnPointerClick(PointerEventData eventData) => Owner?.OnBlockerClick(eventData);
}
