/*
 * Builds the attribute page's node tree and fills the fields that the page's refresh code writes
 * to. BuildLayout makes the attribute rows, the summary texts, the reset price and the two
 * buttons, then nests them in one layer. The figures come later, from Refresh and
 * RefreshAttrState, which also decide who sees the buttons.
 */
using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

public sealed partial class UIHallCorpsAttrPoint
{
    public override Node BuildLayout()
    {
        // The order is a rule: Refresh pairs AttrItems[i] with the guild's Attrs[i], so row 2
        // carries attribute 2.
        AttrItems = [.. Enumerable.Range(0, CorpsManager.AttrTypeCnt).Select(i => Part<UICorpsAttrPointItem>().Named($"Attr{i}"))];
        for (int i = 0; i < AttrItems.Length; i++)
        {
            AttrItems[i].SetIcon(i);
        }

        TxtLvl = Text("Lvl", TextSize.Heading).Colored(Palette.Gold);
        TxtPointsLeft = Text("PointsLeft", TextSize.Heading).Colored(Palette.Green);
        PriceTag cost = PriceTag("ResetCost", ITEMTYPE.Diamond);
        TxtResetCost = cost.Amount;
        ObjResetCost = Row(Space.Small, Hint("Corps_AttrResetCost"), cost).Named("ResetCostNote");
        // The handler is given twice so that a press on the greyed button still reaches it and
        // gets a reason.
        BtnReset = Button("Reset", "Corps_AttrReset", ButtonKind.Secondary, OnClickReset).TellsWhenOff(OnClickReset);
        BtnSave = Button("Save", "Corps_AttrSave", ButtonKind.Main, OnClickSave).TellsWhenOff(OnClickSave);
        TxtCaptainOnly = Label("Corps_AttrCaptainOnly").Colored(Palette.Muted).Named("CaptainOnly");
        return Layer("CorpsAttrPoint",
            Column(Space.Medium,
                Row(Space.Small,
                    Label("Corps_Lvl").Colored(Palette.Muted), TxtLvl,
                    Spacer(),
                    Label("Corps_AttrPointsLeft").Colored(Palette.Muted), TxtPointsLeft).Named("Summary").Pad(new Padding(12, 12, 0, 0)),
                Column(Space.Small, AttrItems).Named("Attrs").Grow(),
                Spacer().GrowDown(),
                Row(Space.Medium,
                    TxtCaptainOnly,
                    Spacer(),
                    ObjResetCost,
                    BtnReset,
                    BtnSave).Named("Actions")).Pad(8).Fill());
    }
}
