/*
 * Builds the invite page: the description, the code with its copy and share buttons, a share menu
 * with two targets, the week and total counts, and the tips. Texts made with Label carry their key
 * here, while those kept in fields are created without one.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIRewardsInviteCode
{
    /// <summary>
    /// Sets the length of TxtTips, and so the number of tip paragraphs.
    /// </summary>
    private const int TipLines = 3;

    public override Node BuildLayout()
    {
        TxtTips = [.. Enumerable.Range(0, TipLines).Select(i => Paragraph($"Tip{i}", TextSize.Small).Colored(Palette.Muted).Left())];
        // Both share buttons sit under one node kept in a field, so the menu can be shown or
        // hidden as a whole.
        ObjShareMenu = Row(Space.Small,
            Button("WeChat", "Share_WeChat", ButtonKind.Secondary, OnClickWeChat).Small(),
            Button("Moments", "Share_WeChatMoments", ButtonKind.Secondary, OnClickWeChatMoment).Small()).Named("ShareMenu");
        // TxtDes, TxtCode, TxtWeekCnt and TxtTotalCnt are assigned inside this expression, so they
        // are not usable until BuildLayout has run.
        return Layer("InvitePage",
            Column(Space.Medium,
                TxtDes = Paragraph("Description").Width(560),
                Row(Space.Medium,
                    Card(TxtCode = Text("Code", TextSize.Banner).Colored(Palette.Gold)).Named("CodeCard").Width(300),
                    Button("Copy", "RIC_Copy_Btn", ButtonKind.Secondary, OnClickCopy, "Copy").Small(),
                    Button("Share", "RIC_Share_Btn", ButtonKind.Main, OnClickShare, "Send").Small()),
                ObjShareMenu,
                Row(Space.Large,
                    Row(Space.Small, Label("RIC_Week").Colored(Palette.Muted), TxtWeekCnt = Text("Week", TextSize.Heading)),
                    Row(Space.Small, Label("RIC_Total").Colored(Palette.Muted), TxtTotalCnt = Text("Total", TextSize.Heading))),
                Column(Space.Tiny, TxtTips).Named("Tips").Width(560)).Fill());
    }
}
