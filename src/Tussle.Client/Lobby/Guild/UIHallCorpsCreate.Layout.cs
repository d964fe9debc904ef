using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

public sealed partial class UIHallCorpsCreate
{
    // Wide enough that a description as long as its field takes stands whole on its two lines in Japanese or Chinese, whose
    // letters are the widest: a third line would make the popup as tall as the screen.
    private const float Width = 660;

    // Only the fields limit how long a name and a description may be.
    private const int NameLimit = 16;
    private const int DescLimit = 60;

    public override Node BuildLayout()
    {
        IptName = Input("Name", placeholderKey: "Corps_NameHint", limit: NameLimit).SaysWhenCut("Corps_NameTooLong");
        IptName.OnValueChanged.AddListener(OnNameValueChange);
        IptDesc = Input("Desc", placeholderKey: "Corps_DescHint", limit: DescLimit, lines: 2).SaysWhenCut("Corps_DescTooLong");
        IptDesc.OnValueChanged.AddListener(OnDescValueChange);
        LvlLimit = Part<CorpsLvlLimitEditor>();
        Logo = Part<CorpsLogoEditor>();
        TxtCost = PriceTag("Cost", ITEMTYPE.Diamond);
        // Grey while a field is wanting; a press then names the field, as the press checks them again.
        BtnCreate = Button("Create", "Corps_Create", ButtonKind.Main, OnClickCreateCorps).TellsWhenOff(OnClickCreateCorps);
        return Popup("Corps_CreateTitle", Width,
            Logo.Node,
            IptName.ToNode(),
            IptDesc.ToNode(),
            LvlLimit.Node,
            Row(Space.Medium, Spacer(), Hint("Corps_CreateCost"), TxtCost, BtnCreate, Spacer()));
    }
}
