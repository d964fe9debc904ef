/*
 * Builds the rename window and fills the fields that OnVisable, OnConfirm and the answer's
 * handling work with. The clean-up gets its note and confirm button here, so it can explain a
 * changed name in place and tell when the button took the focus.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Login;

public sealed partial class UIModifyUserName
{
    // Room for three lines of the words that say why the name changed.
    private const float NoteHeight = 3 * 1.3f * TextSize.Small;

    public override Node BuildLayout()
    {
        sprMoney = TokenArt(ITEMTYPE.Money);
        sprDiamond = TokenArt(ITEMTYPE.Diamond);
        Input = Kit.Input("Name", "Name_Hint");
        Input.OnEndEdit.AddListener(_ => MakeUserNameLegal());
        // Enter ends the editing first, so HoldsBack finds the clean-up of the same frame.
        Input.OnSubmit.AddListener(_ => OnConfirm());

        return Popup("CN_Title", width: 440,
            Row(Space.Small, Input, IconButton("Random", "Dice", OnRandom, ButtonKind.Secondary)),
            _cleanUp.Note = Paragraph("Cleaned", TextSize.Small).Colored(Palette.Gold).Height(NoteHeight),
            tipsObj = Row(Label("CN_Free").Colored(Palette.Green)).Named("Free"),
            tipsObj2 = Row(Space.Small, Label("CN_Fee"), imgFeeType = IconSlot("FeeType", 28), txtFeeCount = Text("FeeCount"))
                .Named("Fee"),
            _cleanUp.Confirm = Button("Confirm", "CN_Confirm", ButtonKind.Main, OnConfirm));
    }
}
