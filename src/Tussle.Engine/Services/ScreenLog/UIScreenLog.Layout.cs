/*
 * Builds the log panel's node tree in code: a canvas, a masked text area and a column of three
 * buttons wired to the panel's own handlers. BuildLayout also sets Text, BtnPauseTxt and BtnClear,
 * which the log's methods use without a null check.
 */
using Tussle.Engine.Rendering;
using Tussle.Engine.UI;

namespace Tussle.Engine.Services;

public sealed partial class UIScreenLog : ITemplateRoot
{
    private const float Gap = 8;

    private static readonly Vector2 PanelSize = new(480, 240);
    private static readonly Vector2 ButtonSize = new(56, 32);

    public Node BuildLayout()
    {
        var root = new Node(nameof(UIScreenLog)) { Layer = Layers.UI };
        root.AddComponent(new Canvas { SortingLayer = SortingLayer.Guide, SortingOrder = short.MaxValue });
        root.AddComponent<GraphicRaycaster>();

        var panel = root.CreateChild("Panel");
        panel.RectTransform.Place(Alignment.UpperLeft, PanelSize, new Vector2(Gap, -Gap));
        // The background is no raycast target, so it does not catch clicks itself; the buttons
        // bring images of their own.
        panel.AddComponent(new Image { Color = Color.FromRgb(0x221A38, alpha: 0.8f), RaycastTarget = false });
        panel.AddComponent<RectMask>();

        // Aligned to the bottom, where the newest lines are, while the mask cuts off what runs
        // past the panel.
        Text = panel.CreateChild("Text").AddComponent(new Text { FontSize = 12, Bold = false, Alignment = Alignment.LowerLeft });
        Text.Node.RectTransform.Stretch(Gap);

        AddButton(panel, "Close", row: 0, OnClickClose).Value = "×";
        BtnPauseTxt = AddButton(panel, "Pause", row: 1, OnClickPauseResume);
        BtnPauseTxt.Value = PauseCaption;

        var clearCaption = AddButton(panel, "Clear", row: 2, Clear);
        clearCaption.Node.AddComponent(new UILocalization { Key = "ScreenLog_Clear" });
        // AddButton answers the caption, so the button is looked up from there; ShowLines needs it
        // to hide the button.
        BtnClear = clearCaption.GetComponentInParent<Button>()!;
        return root;
    }

    /// <summary>Adds a button to the column on the right and answers its caption.</summary>
    private static Text AddButton(Node panel, string name, int row, Action onClick)
    {
        var button = panel.CreateChild(name);
        // Each row lies 40 below the last, 32 of button and 8 of gap: rows 0, 1 and 2 start at -8,
        // -48 and -88.
        button.RectTransform.Place(Alignment.UpperRight, ButtonSize, new Vector2(-Gap, -Gap - (row * (ButtonSize.Y + Gap))));

        var face = button.AddComponent(new Image { Color = Color.FromRgb(0x4A4496) });
        button.AddComponent(new Button { TargetGraphic = face }).OnClick.AddListener(onClick);

        var caption = button.CreateChild("Caption");
        caption.RectTransform.Stretch(0);
        return caption.AddComponent(new Text { FontSize = 14 });
    }
}
