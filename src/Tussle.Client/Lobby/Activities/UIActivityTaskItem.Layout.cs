/*
 * Builds a task's row: the description above its progress, then an empty row for the awards, then
 * the action button. The parts are kept in fields so that the task's content can be filled in
 * later.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIActivityTaskItem
{
    public const float Height = 84;

    public Node BuildLayout()
    {
        SprBSig = Art(Surface.Card);
        SprBDou = Art(Surface.CardBlue);
        // A grey button still answers a press, saying why it does nothing.
        BtnFun = Button("Fun", key: null, ButtonKind.Main, OnClickFun).Small().TellsWhenOff(OnClickFun);
        // The button is made without a text key, so its caption is set through this field.
        TxtFun = BtnFun.Caption;
        Node row = CardRow(
            Column(2,
                TxtDes = Text("Desc").Left().Grow(),
                ProDes = Text("Progress", TextSize.Small).Colored(Palette.Gold).Left().Grow()).Grow(),
            TraParent = Row(Space.Tiny).Named("Awards"),
            BtnFun.Node.Width(104)).Named("TaskItem").Height(Height);
        // Can only be fetched once CardRow has built the row, whose own background it is.
        ImgBg = row.GetComponent<Image>()!;
        return row;
    }
}
