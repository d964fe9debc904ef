using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>One choice of a drop-down.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null)
{
    internal void ShowIn(Text? label, Image? image)
    {
        label?.Value = Text;
        image?.Sprite = Image;
        image?.Enabled = Image is not null;
    }
}

/// <summary>A row of an open drop-down list.</summary>
public sealed class DropdownItem : Selectable, IPointerClickHandler
{
    [NotCloned]
    private Dropdown? _owner;

    private int _index;

    public Text? Label { get; set; }

    public Image? Image { get; set; }

    /// <summary>Active on the row of the present value.</summary>
    public Node? Checkmark { get; set; }

    public void OnPointerClick(PointerEventData eventData) => _owner?.Choose(_index, RectTransform);

    internal void Fill(Dropdown owner, int index)
    {
        _owner = owner;
        _index = index;
        Node.Name = $"Item{index}";
        owner.Options[index].ShowIn(Label, Image);
        Checkmark?.SetActive(index == owner.Value);
    }
}
