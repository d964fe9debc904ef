/*
 * Builds the page of the first naming, with the title scene behind a panel that holds the field,
 * the dice and the confirm button. Ends of editing go to the clean-up, while Enter and the button
 * both lead to OnConfirm.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Login;

public sealed partial class UISetUserName
{
    public override Node BuildLayout()
    {
        NameInput = Input("Name", "Name_Hint");
        // Lets the clean-up note what it changed before HoldsBack asks about it.
        NameInput.OnEndEdit.AddListener(_ => MakeUserNameLegal());
        NameInput.OnSubmit.AddListener(_ => OnConfirm());

        return Overlay(WindowOrder.Page,
            TitleScene.Backdrop(),
            TitleScene.Logo().Size(392, 182).At(Alignment.UpperCenter, 0, -16),
            Panel(
                    Label("Name_Welcome", TextSize.Title),
                    Hint("Name_Advice"),
                    Row(Space.Small, NameInput, IconButton("Random", "Dice", OnRandom, ButtonKind.Secondary)),
                    _cleanUp.Confirm = Button("Confirm", "Name_Confirm", ButtonKind.Main, OnConfirm).Large())
                .Gap(Space.Medium).Pad(Space.Large).Width(400).At(Alignment.LowerCenter, 0, 56).PoppingIn());
    }
}
