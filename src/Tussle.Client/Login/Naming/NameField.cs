namespace Tussle.Client.Login;

/// <summary>The checks that both naming windows make of their field.</summary>
internal static class NameField
{
    public static string LegalName(this InputField input) => SelfPlayerInfo.MakeUserNameLegal(input.Text);

    /// <summary>
    /// Puts the field's legal form into it. Spaces leave a name silently; when more than spaces went (marks that a name
    /// cannot hold, or the letters past its width), the name shown is no longer the one typed, and the text key that says
    /// why is returned, so that the window tells the player and sends the name only once it is confirmed as shown.
    /// </summary>
    public static string? TakeLegalForm(this InputField input)
    {
        string typed = input.Text.Replace(" ", "");
        string legal = input.LegalName();
        input.Text = legal;
        if (legal == typed)
        {
            return null;
        }

        return Util.RemoveEmoji(typed) != typed ? "UserNameMarksTakenOut" : "UserNameCut";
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
