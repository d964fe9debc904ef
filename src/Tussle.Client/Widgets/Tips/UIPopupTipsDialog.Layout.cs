/*
 * Frames a scrolling list of tips as a popup and fits the list's height to its rows once Init has
 * spawned them.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

public sealed partial class UIPopupTipsDialog
{
    private const float MaxListHeight = 376;

    private ScrollRect _list = null!;

    public override Node BuildLayout()
    {
        Node root = Popup(titleKey: null, width: 600,
            _list = ScrollList("Lines").Height(MaxListHeight),
            TipsTmpl = CardRow(Icon("Star", 22), Paragraph("Text", TextSize.Small).Left()).Pad(new Padding(12, 12, 10, 14)).Hidden());

        (Title, TipsRoot) = (Frame.Title, _list.Content!);
        return root;
    }

    private void FitListToLines()
    {
        LayoutRebuilder.RebuildNow();
        // Rim is the list's height outside its viewport: with a rim of 10, rows of 300 give 310,
        // and rows of 400 stop at 376.
        float rim = _list.RectTransform.Size.Y - _list.Viewport.Size.Y;
        _list.Height(Math.Min(MaxListHeight, TipsRoot.Size.Y + rim));
    }
}
