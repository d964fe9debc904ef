using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Login;

public sealed partial class UIModifyUserName
{
    public override Node BuildLayout()
    {
        sprMoney = TokenArt(ITEMTYPE.Money);
        sprDiamond = TokenArt(ITEMTYPE.Diamond);
        Input = Kit.Input("Name", "Name_Hint");
        Input.OnEndEdit.AddListener(_ => MakeUserNameLegal());
        Input.OnSubmit.AddListener(_ => OnConfirm());

        return Popup("CN_Title", width: 440,
            Row(Space.Small, Input, IconButton("Random", "Dice", OnRandom, ButtonKind.Secondary)),
            tipsObj = Row(Label("CN_Free").Colored(Palette.Green)).Named("Free"),
            tipsObj2 = Row(Space.Small, Label("CN_Fee"), imgFeeType = IconSlot("FeeType", 28), txtFeeCount = Text("FeeCount"))
                .Named("Fee"),
            _cleanUp.Confirm = Button("Confirm", "CN_Confirm", ButtonKind.Main, OnConfirm));
    }
}
