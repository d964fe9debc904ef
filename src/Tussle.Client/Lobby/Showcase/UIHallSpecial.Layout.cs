/*
 * Lays out the window as a stage with the figure beside a panel of texts, feature buttons, the
 * countdown and the button that leads to the skin. BuildLayout fills the fields that Initialize
 * and RefreshTime write to, and it makes SkinNode and Btns first because the tree below uses them.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Showcase;

public sealed partial class UIHallSpecial
{
    private const float FigureScale = 120;

    public override Node BuildLayout()
    {
        // OnStart creates the role under this node, so the figure takes on its scale. It must
        // exist before Stage is called, which places it.
        SkinNode = new Node("SkinNode") { LocalScale = new Vector3(FigureScale, FigureScale, 1) };
        // Each number must be the button's index plus 1: Initialize shows Btns[i] for feature type
        // i + 1, and OnClickBtn subtracts 1 to find the button again.
        Btns = [Feature(1, "Skin"), Feature(2, "Fire"), Feature(3, "Music")];
        Image clock = Icon("Clock", 26);
        TxtTimeLimit = Text("TimeLeft").Colored(Palette.Gold);
        Node root = Popup(titleKey: "Spe_Title", width: 760, height: 420,
            Row(Space.Large,
                Stage(),
                Raised(Column(Space.Medium,
                    TxtSkinName = Text("Name", TextSize.Title).Left().Width(340),
                    Row(Space.Small,
                        TxtSkinAttrLab = Label("Spe_Bonus").Colored(Palette.Muted),
                        TxtSkinAttr = Text("Bonus"),
                        TxtSkinAttrValue = Text("Value").Colored(Palette.Green)).Align(Alignment.MiddleLeft).Width(340),
                    Label("Spe_Features", TextSize.Small).Colored(Palette.Muted).Left().Width(340),
                    Row(Space.Small, Btns).Align(Alignment.MiddleLeft).Width(340),
                    SpacerDown(),
                    TxtTimeLimit.With(clock.At(Alignment.MiddleLeft, -32)),
                    BtnSkip = Button("Skip", "Spe_Go", ButtonKind.Main, OnClickSkip).Large()).Named("Info").Width(360).GrowDown()))
            .Expand());
        return root;
    }

    private Node Stage() =>
        Anchor("Stage",
                Glow(340, Palette.PanelLight).Faded(0.5f).CenteredAt(Alignment.MiddleCenter, 0, 60),
                Picture("UI/Hall/Podium").CenteredAt(Alignment.MiddleCenter, 0, -110),
                Layer("Tap").Clickable(OnClickSkin).Node,
                Anchor("Figure", SkinNode).CenteredAt(Alignment.MiddleCenter, 0, -104))
            .Size(300, 340);

    /// <summary>
    /// Binding the number to the handler lets the buttons share OnClickBtn while each passes its
    /// own number.
    /// </summary>
    private Node Feature(int number, string icon) =>
        RoundButton($"Feature{number}", icon, Handler.Bind(OnClickBtn, number), ButtonKind.Plain, 52).Node;
}
