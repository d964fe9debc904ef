namespace Tussle.Client.Lobby.Runes;

/// <summary>Makes a node a place onto which a rune can be dropped; a drop reports the place and the rune.</summary>
public sealed class UIRuneItemDrop : Component, IDropHandler, IPointerEnterHandler, IPointerExitHandler
{
    private uint _place;
    private Action<uint, uint>? _dropCallback;

    public void SetPlace(uint place, Action<uint, uint>? callback)
    {
        _place = place;
        _dropCallback = callback;
    }

    public void OnDrop(PointerEventData eventData)
    {
        if (eventData.PointerDrag?.GetComponent<UIRuneItemDrag>() is not { Rune: { } rune })
        {
            return;
        }

        _dropCallback?.Invoke(_place, rune.ID);
    }

    /// <summary>A place gives no sign that a rune hovers over it.</summary>
    public void OnPointerEnter(PointerEventData eventData)
    {
    }

    public void OnPointerExit(PointerEventData eventData)
    {
    }
}
