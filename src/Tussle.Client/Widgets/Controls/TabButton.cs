/*
 * Paints a tab's nodes, sprite and labels from one flag that TabButtonGroup writes, repainting
 * only when the flag changes, and once at creation, since writing false to a new tab changes
 * nothing.
 */
namespace Tussle.Client.Widgets;

/// <summary>The two looks of a tab.</summary>
public sealed class TabButton : Component
{
    public Node?[] ActiveNodes = [];
    public Node?[] DeactiveNodes = [];
    public Image? Image;
    public Sprite? ActiveSprite;
    public Sprite? DeactiveSprite;
    public Text? Text;
    public Text?[] Texts = [];
    public Color ActiveTxtColor = Color.White;
    public Color DeactiveTxtColor = Color.Gray;
    public Color ActiveTxtOutlineColor = Color.White;
    public Color DeactiveTxtOutlineColor = Color.Gray;

    private bool _active;

    public bool Active
    {
        get => _active;
        set
        {
            if (_active != value)
            {
                _active = value;
                Refresh();
            }
        }
    }

    protected override void OnCreate() => Refresh();

    private void Refresh()
    {
        ActiveNodes.SetActive(_active);
        DeactiveNodes.SetActive(!_active);
        Image?.Sprite = _active ? ActiveSprite : DeactiveSprite;

        // The single label goes first, then the array, and OfType drops the empty entries, so a
        // tab may use either, both or neither.
        foreach (Text text in Texts.Prepend(Text).OfType<Text>())
        {
            text.Color = _active ? ActiveTxtColor : DeactiveTxtColor;
            UIUtility.SetOutlineColor(text, _active ? ActiveTxtOutlineColor : DeactiveTxtOutlineColor);
        }
    }
}
