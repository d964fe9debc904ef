/*
 * Builds ready-made node trees for the engine's controls, so that a gallery scene can compose them
 * in nested calls. Each factory returns the root node of its control, and Having attaches a
 * component and hands back the same node, which keeps the calls chained. Plate and Icon give the
 * drawn bases, and Holding fills the containers. Parts that a control refers to, such as a
 * slider's handle or a toggle's mark, are built as children first, so the control component is
 * attached with its references already set.
 */
using System.Numerics;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The least that each of the engine's controls needs, put together from the sample drawings.</summary>
internal static class SampleWidgets
{
    public static readonly Color Gold = Color.FromRgb(0xFFC93C);

    private const float Gap = 8;
    private const float RowHeight = 44;

    private static readonly Color Ink = Color.FromRgb(0x221A38);
    private static readonly Color Well = Color.FromRgb(0x2E2A5C);

    public static Node Having(this Node node, Component component) => node.AddComponent(component).Node;

    public static Node Row(params Node[] children) => Holding(new Node("Row"), children)
        .Having(new HorizontalLayoutGroup { Spacing = Gap, ChildAlignment = Alignment.MiddleCenter });

    public static Node Panel(Node[] children) => Holding(Plate("Panel", Color.FromRgb(0x4A4496)), children)
        .Having(new VerticalLayoutGroup { Padding = 12, Spacing = 12, StretchChildren = true })
        .Having(new LayoutElement { PreferredWidth = 304, FlexibleHeight = 1 });

    public static Node Label(string value, Alignment alignment = Alignment.MiddleCenter) =>
        Label(new Text { Value = value, Alignment = alignment });

    /// <summary>
    /// The outline is attached after the optional effect, so it follows that effect in the node's
    /// component order.
    /// </summary>
    public static Node Label(Text text, MeshEffect? effect = null)
    {
        Node node = new Node("Label").Having(text);
        return (effect is null ? node : node.Having(effect)).Having(new OutlineEx { EffectColor = Ink });
    }

    /// <summary>
    /// Only the sprite of the passed image is set here, so a caller's fill type and amount survive.
    /// The drawing names both the art and the node: "RedGem" loads Engine/Sample/RedGem into a node
    /// called RedGem.
    /// </summary>
    public static Node Icon(Image image, string drawing = "Coin")
    {
        image.Sprite = Props.Art($"Engine/Sample/{drawing}");
        Node node = new Node(drawing).Having(image);
        node.RectTransform.SizeDelta = new Vector2(56);
        return node;
    }

    public static Node PushButton(string name, bool interactable = true)
    {
        Node node = Icon(new Image(), "Button");
        // Icon has named the node after its drawing, "Button", so the name is replaced to tell the
        // buttons apart.
        node.Name = name;
        node.AddChild(Label(name)).RectTransform.Stretch(new Padding(0, 0, 0, 4));
        return node.Having(new Button { TargetGraphic = node.GetComponent<Image>(), Interactable = interactable })
            .Having(new LayoutElement { FlexibleWidth = 1, PreferredHeight = RowHeight });
    }

    public static Node Choice(string name, ToggleGroup group, bool isOn)
    {
        Node box = Plate("Box", Well);
        box.RectTransform.SizeDelta = new Vector2(32);
        Node mark = box.AddChild(Icon(new Image(), "BlueGem")).RectTransform.Stretch(2).Node;
        // The toggle sits on the row that holds both box and label. The group is only referred to
        // here; the caller has to attach it to a node itself.
        return Row(box, Label(name)).Having(new Toggle { Checkmark = mark, Group = group, IsOn = isOn });
    }

    public static Node Bar(float value)
    {
        Node track = Plate("Bar", Well);
        // The width of zero leaves the bar to a parent that stretches its children, as Panel does;
        // only the height of 16 is fixed here.
        track.RectTransform.SizeDelta = new Vector2(0, 16);
        RectTransform fill = track.AddChild(Plate("Fill", Gold)).RectTransform.Stretch();
        RectTransform handle = track.AddChild(Icon(new Image())).RectTransform.Place(Alignment.MiddleCenter, new Vector2(32));
        return track.Having(new Slider { FillRect = fill, HandleRect = handle, Value = value });
    }

    public static Node Field(string name, string hint, int lines)
    {
        Node node = Plate(name, Well);
        // The constant 22 pays for the text's inset of 11 above and below, which leaves 22 for
        // each line: one line gives 44, the same as RowHeight, and two give 66.
        node.RectTransform.SizeDelta = new Vector2(0, 22 + (22 * lines));
        return node.Having(new InputField { TextComponent = Inner("", Color.White), Placeholder = Inner(hint, Color.Gray) });

        Text Inner(string value, Color color)
        {
            var text = new Text { Value = value, Color = color, Wrap = lines > 1, Alignment = Alignment.UpperLeft };
            node.CreateChild("Text").AddComponent(text).RectTransform.Stretch(11);
            return text;
        }
    }

    /// <summary>
    /// The layout passed in is changed, as its padding is overwritten with Gap. Callers reach the
    /// scrolled content as child 0 of the returned node, so Content has to stay the first child.
    /// </summary>
    public static Node ScrollView(string name, LayoutGroup layout)
    {
        Node view = Plate(name, Well).Having(new RectMask());
        layout.Padding = Gap;
        RectTransform content = view.CreateChild("Content").Having(layout)
            .Having(new ContentSizeFitter { FitHeight = true }).RectTransform;
        // The anchors (0, 1) and (1, 1) are the view's two upper corners, so the content takes the
        // view's width and hangs from its top edge, while the size fitter sets its height.
        content.Place(Alignment.UpperCenter, Vector2.Zero).SetAnchors(Vector2.UnitY, Vector2.One);
        return view.Having(new ScrollRect { Content = content });
    }

    public static Node DropDown(string name, params string[] options)
    {
        Node node = Plate(name, Color.FromRgb(0x2068C8));
        Text caption = node.AddChild(Label("")).RectTransform.Stretch().GetComponent<Text>()!;

        Node list = node.AddChild(ScrollView("Template", new VerticalLayoutGroup { StretchChildren = true, Spacing = 2 }));
        // The list is moved down by RowHeight, the height that Plate gives the node, so that it
        // opens below the caption instead of over it.
        list.RectTransform.Place(Alignment.UpperCenter, new Vector2(280, 240), new Vector2(0, -RowHeight));
        // The list serves only as a template, so it stays inactive in the tree until the dropdown
        // makes use of it.
        list.SetActive(false);

        Node row = list.GetChild(0).AddChild(Plate("Item", Color.FromRgb(0x3FA9FF)));
        row.AddComponent(new DropdownItem
        {
            TargetGraphic = row.GetComponent<Image>(),
            Label = row.AddChild(Label("")).RectTransform.Stretch().GetComponent<Text>(),
            Checkmark = row.AddChild(Icon(new Image())).RectTransform
                .Place(Alignment.MiddleLeft, new Vector2(32), new Vector2(Gap, 0)).Node,
        });

        var dropdown = new Dropdown { CaptionText = caption, Template = list.RectTransform };
        // The caption and template are assigned before the options are set, and the dropdown is
        // attached only once it is complete.
        dropdown.SetOptions(options.Select(option => new DropdownOption(option)));
        return node.Having(dropdown);
    }

    private static Node Plate(string name, Color color)
    {
        Node node = new Node(name).Having(new Image { Color = color });
        // A square of RowHeight is just the starting size; callers overwrite it or leave it to a
        // layout.
        node.RectTransform.SizeDelta = new Vector2(RowHeight);
        return node;
    }

    private static Node Holding(Node parent, Node[] children)
    {
        Array.ForEach(children, child => parent.AddChild(child));
        return parent;
    }
}
