using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>Writes the guild's advertisement for the recruitment chat.</summary>
[ResourceConfig("UI/Hall/Corps/UIHallCorpsRecruit")]
public sealed class UIHallCorpsRecruit : UIMenu<UIHallCorpsRecruit>
{
    private const int MessageLimit = 60;

    public InputField IptMsg = null!;

    public override Node BuildLayout()
    {
        IptMsg = Input("Message", limit: MessageLimit, lines: 3).SaysWhenCut("Corps_RecruitTooLong");
        return Popup("Corps_RecruitTitle", 460,
            IptMsg.ToNode(),
            Row(Spacer(), Button("Recruit", "Corps_Recruit", ButtonKind.Main, OnClickRecurit), Spacer()));
    }

    /// <summary>Listed words are taken out, not starred; a message that had some stays for the player to read again.</summary>
    public void OnClickRecurit()
    {
        string message = IptMsg.Text;
        string cleaned = Util.RemoveEmoji(Util.RemoveBadWord(message));
        IptMsg.Text = cleaned;
        if (Util.IsExistBadWords(message))
        {
            UIPopupTips.ShowLocalized("ErrorCode_19");
            return;
        }

        if (cleaned.Length == 0)
        {
            return;
        }

        Close();
        CorpsManager.Instance.ReqSendRecruit(cleaned);
    }

    protected override void Initialize()
    {
        base.Initialize();
        IptMsg.Text = Localization.GetText("Corps_RecruitMsg");
    }
}
