/*
 * Builds the catalogue popup: a downward-growing list that holds a hidden group template, and a
 * tip bubble laid over it that hides itself when tapped. The nodes go into the fields that
 * Initialize and ShowRuneTips fill.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRuneTJ
{
    public override Node BuildLayout()
    {
        TJItem = Part<UIHallRuneTJItem>().Hidden();
        SR = ScrollList("Groups", TJItem).GrowDown();
        TreParent = SR.Content!.Node;
        Node root = Popup(titleKey: null, width: 640, height: 480, SR);
        TxtTitle = Frame.Title!;

        ObjTips = Column(Space.Tiny,
                TxtTipsTitle = Text("Title", TextSize.Small).Colored(Palette.Gold),
                TxtTipsDes = Paragraph("Description", TextSize.Small).Width(220),
                TxtTipsUnlock = Text("Unlock", TextSize.Tiny).Colored(Palette.Muted))
            .Named("Tips").On(Surface.Bubble).Pad(10).Width(240).FitContent().Hidden();
        // With its pivot at the bottom centre the bubble extends upward from the position that
        // ShowRuneTips gives it.
        ObjTips.RectTransform.Pivot = new Vector2(0.5f, 0);
        ObjTips.Clickable(OnClickHideTips);
        return root.With(ObjTips);
    }
}
