using Tussle.Client.Flow;
using Tussle.Client.Lobby.Activities;
using Tussle.Client.Lobby.Guild;
using Tussle.Client.Lobby.Report;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.Lobby.Runes;
using Tussle.Client.Tests.Lobby.Guild;
using Tussle.Data.Runes;

namespace Tussle.Client.Tests.Lobby;

/// <summary>The lobby's text fields with a limit, other than the chat's and the signature's, which their own tests hold.</summary>
public sealed class FieldLimitTests : LobbyTest
{
    public static TheoryData<string> Fields =>
    [
        "Invitation",
        "RoomNumber",
        "Recruitment",
        "GuildDescription",
        "FoundingName",
        "FoundingDescription",
        "GuildRename",
        "GuildSearch",
        "Report",
        "Code",
        "RunePageName",
    ];

    // The invitation, the recruitment post and the guild's description lost what was typed or pasted past their limits with
    // no word, and so did the other fields here.
    [Theory]
    [MemberData(nameof(Fields))]
    public void TextTypedPastAFieldsLimitKeepsItsStartAndSaysSo(string field)
    {
        EnterLobby((work, account) =>
        {
            account.Level = 10;
            GuildSeeds.Found(work, "Lantern Keepers", account);
        });
        (InputField input, string tipKey) = Open(field);
        int limit = input.CharacterLimit;
        Assert.InRange(limit, 1, 200);

        // Digits, which the room number's field takes too.
        string typed = string.Concat(Enumerable.Repeat("1234567890", (limit / 10) + 2));
        Type(input, typed[..limit]);
        Assert.Null(Toast);
        Driver.Type(typed[limit..]);

        Assert.Equal(typed[..limit], input.Text);
        Assert.Equal(Words(tipKey, limit), Toast);
    }

    private (InputField Input, string TipKey) Open(string field)
    {
        switch (field)
        {
            case "Invitation":
                return (Shown(UIHallInviteRoom.ShowPopup()).InviteDes, "CR_InviteTooLong");
            case "RoomNumber":
                return (Shown(UIHallAddRoom.ShowPopup()).RoomIdInput, "Room_NumberTooLong");
            case "Recruitment":
                return (Shown(UIHallCorpsRecruit.ShowPopup()).IptMsg, "Corps_RecruitTooLong");
            case "GuildDescription":
                Click("Guild");
                StepUntil(() => UIHallCorpsInfo.HasInstance);
                Assert.True(UIHallCorpsInfo.Instance.IptDesc.Interactable);
                return (UIHallCorpsInfo.Instance.IptDesc, "Corps_DescTooLong");
            case "FoundingName":
                return (Shown(UIHallCorpsCreate.ShowPopup()).IptName, "Corps_NameTooLong");
            case "FoundingDescription":
                return (Shown(UIHallCorpsCreate.ShowPopup()).IptDesc, "Corps_DescTooLong");
            case "GuildRename":
                return (Shown(UIHallCorpsChangeName.ShowPopup()).IptName, "Corps_NameTooLong");
            case "GuildSearch":
                return (Shown(UIHallCorpsSearch.ShowPopup()).IptSearch, "Corps_SearchTooLong");
            case "Report":
                UIHallReport.ShowReport(41, new CSDTPvpPlayerStat { Id = "bob", UsrName = "Bob" }, 0, null);
                Run();
                return (UIHallReport.Instance.IFMsg, "Report_TooLong");
            case "Code":
                Click("Rewards");
                Click(UIRewards.Instance.Tabs.Btns[UIRewards.ExchangeTab]);
                return (UIRewardsExchange.Instance.IFCode, "REXC_TooLong");
            default:
                UIPopupRune.ShowMPN(RuneDataMgr.Instance.RunePages[0]);
                Run();
                return (UIPopupRune.Instance.IFMPN, "Rune_MPN_TooLong");
        }
    }

    private T Shown<T>(T window)
    {
        Run();
        return window;
    }
}
