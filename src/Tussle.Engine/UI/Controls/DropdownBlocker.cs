namespace Tussle.Engine.UI;

/// <summary>
/// Covers the screen under an open drop-down list and takes the presses beside it; or, just after a row was chosen, covers
/// that row's place and takes the second click of a double click on it.
/// </summary>
internal sealed class DropdownBlocker : Component, IPointerClickHandler
{
    public Dropdown? Owner { get; init; }

    /// <summary>Whether it covers a chosen row's place rather than the screen.</summary>
    public bool Catches { get; init; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Catches)
        {
            Owner?.OnCatcherClick();
        }
        else
        {
            Owner?.OnBlockerClick(eventData);
        }
    }
}
