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

    // A guild's name typed past its limit, and its description at once after: the description's note took the one toast
    // at once, and the founder never learnt that the name was cut. The second note waits for the first's time.
    [Fact]
    public void TwoFieldsCutOneAfterTheOtherEachSaySo()
    {
        EnterLobby((_, account) => account.Level = 10);
        UIHallCorpsCreate window = Shown(UIHallCorpsCreate.ShowPopup());
        string name = "The Extraordinarily Long Named Guild Of Wandering Archers";
        string description = string.Concat(Enumerable.Repeat("We play every evening and help each other. ", 3));

        Type(window.IptName, name);
        Assert.Equal(Words("Corps_NameTooLong", window.IptName.CharacterLimit), Toast);
        Type(window.IptDesc, description);
        Run(0.5f);
        Assert.Equal(Words("Corps_NameTooLong", window.IptName.CharacterLimit), Toast);

        Run(2);
        Assert.Equal(Words("Corps_DescTooLong", window.IptDesc.CharacterLimit), Toast);
        Assert.Equal(name[..window.IptName.CharacterLimit], window.IptName.Text);
        Assert.Equal(description[..window.IptDesc.CharacterLimit], window.IptDesc.Text);
    }

    public static TheoryData<string, string> FieldsOfSeveralLines => new()
    {
        { "Recruitment", Localization.Japanese },
        { "GuildDescription", Localization.Japanese },
        { "GuildDescription", Localization.Chinese },
        { "FoundingDescription", Localization.Japanese },
        { "Report", Localization.Japanese },
    };

    // A guild's description as long as its field takes, in letters as wide as Japanese and Chinese ones, wrapped to a fourth
    // line in a field of three, of which the field showed the slice that the caret stood in.
    [Theory]
    [MemberData(nameof(FieldsOfSeveralLines))]
    public void AFieldOfSeveralLinesShowsWholeAllThatItTakes(string field, string language)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterLobby((work, account) =>
        {
            account.Level = 10;
            GuildSeeds.Found(work, "Lantern Keepers", account);
        });
        (InputField input, _) = Open(field);
        string sentence = language == Localization.Chinese ? "每晚八点集合，一起上分，欢迎新人加入！" : "毎晩八時に集まって一緒に戦いましょう。";
        string words = string.Concat(Enumerable.Repeat(sentence, 10));

        Type(input, words[..input.CharacterLimit]);

        Text shown = input.TextComponent!;
        Assert.True(
            shown.PreferredHeight <= shown.RectTransform.Rect.Height,
            $"{shown.PreferredHeight} of lines in a field {shown.RectTransform.Rect.Height} tall");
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
