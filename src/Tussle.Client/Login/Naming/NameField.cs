namespace Tussle.Client.Login;

/// <summary>The checks that both naming windows make of their field.</summary>
internal static class NameField
{
    public static string LegalName(this InputField input) => SelfPlayerInfo.MakeUserNameLegal(input.Text);

    /// <summary>
    /// Puts the field's legal form into it. When that is no longer the name typed (its spaces, marks that a name cannot
    /// hold, or the letters past its width went), the text key that says why is returned, so that the window tells the
    /// player and sends the name only once it is confirmed as shown.
    /// </summary>
    public static string? TakeLegalForm(this InputField input)
    {
        string typed = input.Text;
        string withoutSpaces = typed.Replace(" ", "");
        string legal = input.LegalName();
        input.Text = legal;
        if (legal == typed)
        {
            return null;
        }

        if (legal == withoutSpaces)
        {
            return NameCleanUp.SpacesTakenOut;
        }

        return Util.RemoveEmoji(withoutSpaces) != withoutSpaces ? "UserNameMarksTakenOut" : "UserNameCut";
    }

    /// <summary>Whether the name may be sent. If not, the player is told why, and bad words are taken out of the field.</summary>
    public static bool CheckName(this InputField input)
    {
        string name = input.LegalName();
        if (SelfPlayerInfo.CheckUserNameError(name) is { } errorKey)
        {
            UIPopupTips.ShowLocalized(errorKey);
            return false;
        }

        if (Util.IsExistBadWords(name))
        {
            input.Text = Util.RemoveEmoji(Util.RemoveBadWord(name));
            UIPopupTips.ShowLocalized("ErrorCode_19");
            return false;
        }

        return true;
    }
}

/// <summary>
/// Tells the player when the end of a name's editing changed it, and holds back once the confirmation that
/// came with that end: a press on the window's confirm button takes the focus from the field before it confirms, and Enter
/// ends the editing just before it confirms, so the player has not seen the name as it will be. An end of editing that
/// anything else brought has shown the name and its tip already, so the next confirmation takes the name as shown.
/// </summary>
internal sealed class NameCleanUp
{
    public const string SpacesTakenOut = "UserNameSpacesTakenOut";

    private string? _why;
    private int _frame = -1;
    private bool _focusWentToConfirm;

    /// <summary>The window's own confirm button, whose press ends the editing on its way to confirming.</summary>
    public Button? Confirm { get; set; }

    /// <summary>
    /// Whether a name that only lost its spaces is taken at once, with a word that they went: the first naming's name can be
    /// changed for free, while a rename is paid for and waits until the player has seen the name.
    /// </summary>
    public bool TakesANameWithoutItsSpaces { get; init; }

    /// <summary>
    /// The window's own lines for the words that say why the name changed, where a toast would stand over the window beneath,
    /// as over the profile's tabs under the rename; a toast says them where the window has none. The lines keep their room
    /// while empty: the window growing as a press on its button ended the editing moved the button from under the pointer.
    /// </summary>
    public Text? Note { get; set; }

    /// <summary>Empties the words that said why the name changed, once the name is edited again or taken.</summary>
    public void ClearNote()
    {
        if (Note is not null)
        {
            Note.Value = "";
        }
    }

    public void OnEndEdit(InputField input)
    {
        _why = input.TakeLegalForm();
        _frame = Clock.FrameCount;
        _focusWentToConfirm = Confirm is not null && EventSystem.Selected == Confirm.Node;
        if (_why is not null)
        {
            Say(_why);
        }
        else
        {
            ClearNote();
        }
    }

    /// <summary>Whether a confirmation must wait, because the name shown is not yet the one that would be sent.</summary>
    public bool HoldsBack(InputField input)
    {
        string? why = input.TakeLegalForm();
        if (why is null && (_focusWentToConfirm || _frame == Clock.FrameCount))
        {
            why = _why;
        }

        _why = null;
        if (why is null)
        {
            ClearNote();
            return false;
        }

        Say(why);
        return !(TakesANameWithoutItsSpaces && why == SpacesTakenOut);
    }

    private void Say(string key)
    {
        if (TakesANameWithoutItsSpaces && key == SpacesTakenOut)
        {
            key = "UserNameSpacesLeftOut";
        }

        if (Note is null)
        {
            UIPopupTips.ShowLocalized(key);
            return;
        }

        Note.Value = Localization.GetText(key);
    }
}
