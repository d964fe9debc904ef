using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIRewardsMLAAwardItem
{
    private const float CellSize = 72;
    private const float CheckSize = 40;
    private const float CheckRise = 8;
    private const float DayWidth = 120;
    private const float CellMargin = 4;

    /// <summary>How far inside the day's edge the multiplier's badge ends, so that it stands clear of the day's outline.</summary>
    private const float TimesEdgeClearance = 4;

    private const float TimesOutset = ((DayWidth - CellSize) / 2) - CellMargin - TimesEdgeClearance;

    public Node BuildLayout()
    {
        ColNormal = Palette.White;
        ColGot = Palette.Grey;
        PS = AwardEffects.Glimmer("Claimable", Palette.Gold, 110);
        AwdItem = UIAwardItem.Build<UIAwardItem>("Award", AwardCellLook.Plain with { Size = CellSize });
        // The check stands over the award's picture and the badge on its corner, so the amount under one and the day's
        // caption over the other stay readable.
        ObjGot = Kit.Icon("UI/Award/Got", CheckSize).CenteredAt(Alignment.MiddleCenter, 0, CheckRise).Node;
        // The multiplier's badge stands upright on the cell's right edge, in the room between the award's picture and the
        // day's edge: across the cell's corner it lay on the coin.
        ObjTimes = Column(Space.None,
                TxtVip = Text("Vip", TextSize.Tiny),
                TxtVipTimes = Text("Times", TextSize.Tiny).Colored(Palette.Gold))
            .Named("Times").On(Surface.Tag).Colored(Palette.Purple).Pad(new Padding(2, 4)).Ghostly()
            .At(Alignment.UpperRight, TimesOutset, -2);
        return Card(
            TxtDay = Text("Day", TextSize.Small).Colored(Palette.Muted),
            Stack(PS.Node.CenteredAt(Alignment.MiddleCenter), AwdItem.Node.CenteredAt(Alignment.MiddleCenter), ObjGot.Hidden(), ObjTimes.Hidden())
                .Named("Cell").Size(CellSize + (2 * CellMargin))).Named("MonthDay").Width(DayWidth);
    }
}
