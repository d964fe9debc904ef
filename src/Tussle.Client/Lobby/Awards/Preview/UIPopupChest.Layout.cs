using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIPopupChest
{
    private const float Width = 400;

    public override Node BuildLayout()
    {
        chestIcon = Part<UIChestIcon>();
        ObjMoney = ContentLine("Money", "Icons/Token/1_b");
        OjbMaterial = ContentLine("Runes", "Icons/Token/3_m");
        Node root = Popup(null, Width,
            Stack(Glow(200, Palette.Gold).CenteredAt(Alignment.MiddleCenter), chestIcon.Node.Size(150).CenteredAt(Alignment.MiddleCenter))
                .Named("Chest").Height(170),
            Card(ObjMoney, OjbMaterial).Named("Contents").Width(Width - 48));
        txtName = Frame.Title;
        return root;
    }

    /// <summary>One line of what the chest holds: an icon, a label and a count under it, as the code finds them by name.</summary>
    private static Node ContentLine(string name, string icon) =>
        Row(Space.Medium,
            Kit.Icon(icon, 40),
            Text("txt_label").Left().Grow().With(
                Text("txt_count", TextSize.Heading).Colored(Palette.Gold).Right().Fill()))
            .Named(name).Height(48);
}
