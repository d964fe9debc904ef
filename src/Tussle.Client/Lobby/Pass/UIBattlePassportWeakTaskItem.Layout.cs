/*
 * Builds the node tree of a week task's row and fills the fields that Init and RefreshUI write to.
 * The week tag, the lock and the claim button are separate nodes because RefreshUI colours or
 * hides each by its own condition.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Pass;

public sealed partial class UIBattlePassportWeakTaskItem
{
    public Node BuildLayout()
    {
        ObjMedalIcon = Icon("Icons/Token/19_m", 30).Named("MedalIcon").Clickable(OnClickMedalIcon).Node;
        BtnFun = Button("Fun", key: null, ButtonKind.Main, OnClickFun).Small();
        BtnFunTxt = BtnFun.Caption;
        ImgWeakBg = Plate("WeekBg", Surface.Tag).Colored(Palette.Gold);
        Node week = Stack(ImgWeakBg.Node.Fill(), TxtWeak = Text("Week", TextSize.Small)).Named("WeekLabel").Size(72, 30);
        // The padlock and its text share one parent: hiding ObjLock hides both, while RefreshUI
        // can hide TxtUnlock alone and leave the padlock.
        ObjLock = Row(Space.Tiny, Icon("Lock", 24), TxtUnlock = Text("Unlock", TextSize.Small).Colored(Palette.Gold)).Named("Lock").Width(120);
        Node row = CardRow(
            week,
            Column(2,
                TxtTaskDes = Text("Desc").Left().Grow(),
                Row(Space.Tiny,
                    SliTaskPro = Bar("Progress", Palette.Green, height: 14).Grow(),
                    TxtTaskPro = Text("ProgressText", TextSize.Small).Width(64).Right())).Grow(),
            Row(Space.Tiny, ObjMedalIcon, TxtMedalCnt = Text("Medals").Colored(Palette.Gold).Width(44).Left()).Named("Medals"),
            ObjLock,
            BtnFun.Node.Width(100)).Height(72);
        ImgBg = row.GetComponent<Image>()!;
        return row;
    }
}
