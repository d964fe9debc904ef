using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIRewardsMLAAwardItem
{
    private const float CellSize = 72;

    public Node BuildLayout()
    {
        ColNormal = Palette.White;
        ColGot = Palette.Grey;
        PS = AwardEffects.Glimmer("Claimable", Palette.Gold, 110);
        AwdItem = UIAwardItem.Build<UIAwardItem>("Award", AwardCellLook.Plain with { Size = CellSize });
        ObjGot = Kit.Icon("UI/Award/Got", 48).CenteredAt(Alignment.MiddleCenter).Node;
        ObjTimes = Badge(TxtVip = Text("Vip", TextSize.Tiny), Palette.Purple).Named("Times").At(Alignment.UpperRight, 4, 4);
        TxtVipTimes = Text("Times", TextSize.Tiny).Colored(Palette.Gold);
        ObjTimes.With(TxtVipTimes);
        return Card(
            TxtDay = Text("Day", TextSize.Small).Colored(Palette.Muted),
            Stack(PS.Node.CenteredAt(Alignment.MiddleCenter), AwdItem.Node.CenteredAt(Alignment.MiddleCenter), ObjGot.Hidden(), ObjTimes.Hidden())
                .Named("Cell").Size(CellSize + 8)).Named("MonthDay").Width(120);
    }
}
