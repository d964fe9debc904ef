/*
 * Builds the description popup; the icon order, free pass first and honour pass second, must match
 * the index that Init picks.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Pass;

public sealed partial class UIPopupBattlePassportDesc
{
    public override Node BuildLayout()
    {
        SprPassportIcons = [Art("Gift"), Art("Crown")];
        // No text key, since Init writes the caption.
        Button button = Button("Action", key: null, ButtonKind.Main, OnClickBtn);
        TxtBtn = button.Caption;
        ObjBuyBtn = button.Node;
        Node root = Popup(null, 460,
            ImgPassportIcon = IconSlot("PassportIcon", 72),
            TxtDesc = Paragraph("Desc").Width(400),
            ObjBuyBtn);
        TxtTitle = Frame.Title;
        return root;
    }
}
