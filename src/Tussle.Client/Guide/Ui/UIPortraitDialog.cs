/*
 * Positions one shared dialog, fills it with text and closes it on a press. Both Show overloads
 * place it first, one from a screen pivot and the other from a node's position, then hand over to
 * Fill, which sets the words and whether a press is taken. Because both work on the same Instance,
 * each has to overwrite the layout that the previous call left behind.
 */
namespace Tussle.Client.Guide;

/// <summary>The mentor speaks in a box, which a press may close. It lies outside the overlay root.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Common/UIPortraitDialog")]
public sealed partial class UIPortraitDialog : UIMenu<UIPortraitDialog>
{
    public Image BgMask = null!;
    public float PaddingX = 200;
    public float PaddingY = 100;
    public float ZOffset = -500;
    public RectTransform Root = null!;
    public RectTransform Box = null!;
    public Text ContinueTxt = null!;
    public ClipPlayer Anim = null!;
    public Text Msg = null!;
    public Image WordsFrame = null!;

    /// <summary>On the screen: a box at an edge keeps its padding from that edge.</summary>
    public static void Show(string text, bool clickClose, bool showContinue, Pivot pivot, float offsetX, float offsetY)
    {
        UIPortraitDialog dialog = Instance;
        Vector2 point = pivot.ToPoint();
        // Pushes the box inwards from the edge that the pivot names: with PaddingX at 200, point.X
        // 0 adds 200, 1 subtracts 200 and 0.5 adds nothing.
        var offset = new Vector2(
            offsetX - (2 * dialog.PaddingX * (point.X - 0.5f)),
            offsetY - (2 * dialog.PaddingY * (point.Y - 0.5f)));
        dialog.Root.CollapseOnto(point, point, offset);
        dialog.Box.Pivot = point;
        dialog.Box.AnchoredPosition = Vector2.Zero;
        dialog.Root.Node!.LocalPosition = dialog.Root.Node.LocalPosition with { Z = dialog.ZOffset };
        dialog.Fill(text, clickClose, showContinue);
    }

    /// <summary>Beside a node, moved by the offset.</summary>
    public static void Show(string text, bool clickClose, bool showContinue, Node node, float offsetX, float offsetY)
    {
        UIPortraitDialog dialog = Instance;
        var centre = new Vector2(0.5f);
        dialog.Root.SetAnchors(centre, centre);
        dialog.Root.Pivot = centre;
        dialog.Box.Pivot = centre;
        dialog.Box.AnchoredPosition = Vector2.Zero;
        Node root = dialog.Root.Node!;
        root.Position = node.Position;
        // Runs after the world position is copied, so the offset counts in the parent's local
        // units and ZOffset replaces the node's depth.
        root.LocalPosition = new Vector3(root.LocalPosition.X + offsetX, root.LocalPosition.Y + offsetY, dialog.ZOffset);
        dialog.Fill(text, clickClose, showContinue);
    }

    public void OnClickContinue() => Close();

    protected override void Initialize()
    {
        base.Initialize();
        BgMask.Node.AddEventTriggerHandler(EventTriggerType.PointerClick, OnPressed);
        WordsFrame.Node.AddEventTriggerHandler(EventTriggerType.PointerClick, OnPressed);
    }

    protected override void OnVisable() => Anim.Restart();

    private void OnPressed(PointerEventData data) => OnClickContinue();

    private void Fill(string text, bool clickClose, bool showContinue)
    {
        // The press handlers stay attached, so closing is switched off by letting neither image
        // catch the pointer.
        BgMask.RaycastTarget = clickClose;
        WordsFrame.RaycastTarget = clickClose;
        BgMask.Color = clickClose ? new Color(0, 0, 0, 0.3f) : Color.Clear;
        ContinueTxt.Node.SetActive(showContinue);
        // Showing the same words again leaves a running animation alone here instead of starting
        // it over.
        if (Msg.Value != text)
        {
            Msg.Value = text;
            Anim.Stop();
            Anim.Restart();
        }
    }
}
