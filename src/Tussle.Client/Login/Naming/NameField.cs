namespace Tussle.Client.Login;

/// <summary>The checks that both naming windows make of their field.</summary>
internal static class NameField
{
    public static string LegalName(this InputField input) => SelfPlayerInfo.MakeUserNameLegal(input.Text);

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
