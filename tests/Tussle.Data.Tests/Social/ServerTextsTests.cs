/*
 * Compares the tables of two languages, text by text, to prove that whatever a server sends can be
 * turned into the wording of the player's own tables. For each pair of languages the test loads
 * both sets, switches the client to the player's language, and passes the server's text through
 * the same conversion the game uses for that kind of text. Compare notes each difference, and the
 * test fails at the end if there are any. No server runs and nobody logs in.
 */
using Tussle.Data.Mail;
using Tussle.Data.Notices;
using Tussle.Data.Player;
using Tussle.Server;
using ActivityData = Tussle.Data.Activities.ActivityData;

namespace Tussle.Data.Tests.Social;

/// <summary>
/// Every text that a local server fills from its shipped tables reads, in a friend's game of another language, as that
/// game's own tables have it.
/// </summary>
public sealed class ServerTextsTests : DataTest
{
    /// <summary>
    /// Yields each ordered pair of different languages: three servers with two players each make
    /// six cases. Both directions are needed because the lookup starts from the server's wording.
    /// </summary>
    public static TheoryData<SystemLanguage, SystemLanguage> LanguagePairs()
    {
        SystemLanguage[] languages = [SystemLanguage.English, SystemLanguage.Chinese, SystemLanguage.Japanese];
        TheoryData<SystemLanguage, SystemLanguage> pairs = [];
        foreach (SystemLanguage server in languages)
        {
            foreach (SystemLanguage player in languages.Where(player => player != server))
            {
                pairs.Add(server, player);
            }
        }

        return pairs;
    }

    [Theory]
    [MemberData(nameof(LanguagePairs))]
    public void EveryShippedTextOfTheServerReadsAsThePlayersOwnTablesHaveIt(SystemLanguage serverLanguage, SystemLanguage playerLanguage)
    {
        ServerTables server = new(ServerOptions.TablesOf(serverLanguage));
        ServerTables own = new(ServerOptions.TablesOf(playerLanguage));
        // The conversions read the text into the current language, so it has to be set before the
        // first comparison.
        Localization.Instance.CurrentLanguage = Localization.Instance.GetLanguage(playerLanguage);
        // Differences are gathered instead of asserted one by one, so a single run lists all the
        // texts that need attention.
        List<string> misread = [];

        // Turns the sent text into what the player would see and records it with both wordings if
        // it is not exactly the expected one.
        void Compare(string what, string sent, string expected, Func<string, string> shown)
        {
            if (shown(sent) != expected)
            {
                misread.Add($"{what}: \"{sent}\" read \"{shown(sent)}\", the player's tables have \"{expected}\"");
            }
        }

        // Rows are paired by position, so the tables of both languages have to list the same
        // activities in the same order.
        foreach ((ActivityGroupData sent, ActivityGroupData expected) in server.Activities.Zip(own.Activities))
        {
            Compare($"activity {sent.Group} name", sent.Name, expected.Name, ActivityData.Shown);
            Compare($"activity {sent.Group} label", sent.Label, expected.Label, ActivityData.Shown);
            Compare($"activity {sent.Group} description", sent.Desc, expected.Desc, ActivityData.Shown);
        }

        // Task descriptions are compared as the tables hold them, before any progress is filled
        // in.
        foreach ((var sent, var expected) in server.ActivityTasks.Zip(own.ActivityTasks))
        {
            Compare($"activity {sent.Group} task {sent.Id}", sent.ItemDesc, expected.ItemDesc, ActivityData.Shown);
        }

        foreach ((Notice sent, Notice expected) in server.Notices.Zip(own.Notices))
        {
            Compare($"notice {sent.Id} title", sent.Title, expected.Title, InFamily(NoticeData.TextFamily));
            Compare($"notice {sent.Id} content", sent.Content, expected.Content, InFamily(NoticeData.TextFamily));
            Compare($"notice {sent.Id} label", sent.Label, expected.Label, InFamily(NoticeData.TextFamily));
        }

        // The mail texts are single fields of one global record rather than rows, so each is
        // listed by hand below. A new mail text needs its own entry there to be covered.
        GlobalInfo sentMail = server.Global;
        GlobalInfo ownMail = own.Global;
        (string, string, string)[] mails =
        [
            ("welcome title", sentMail.NewGamerTitle, ownMail.NewGamerTitle),
            ("welcome content", sentMail.NewGamerContent, ownMail.NewGamerContent),
            ("joined guild title", sentMail.JoinCorpsMailTitle, ownMail.JoinCorpsMailTitle),
            ("joined guild content", sentMail.JoinCorpsMailContent, ownMail.JoinCorpsMailContent),
            ("left guild title", sentMail.KickOffCorpsMailTitle, ownMail.KickOffCorpsMailTitle),
            ("left guild content", sentMail.KickOffCorpsMailContent, ownMail.KickOffCorpsMailContent),
            ("invitation title", sentMail.InviteMailTitle, ownMail.InviteMailTitle),
            ("invitation content", sentMail.InviteMailContent, ownMail.InviteMailContent),
        ];
        foreach ((string what, string sent, string expected) in mails)
        {
            Compare($"mail's {what}", sent, expected, InFamily(EmailData.TextFamily));
        }

        // Names of computer players carry no id in the message, so a difference is recognised by
        // the two wordings alone.
        foreach ((NickName sent, NickName expected) in server.NickNames.Zip(own.NickNames))
        {
            Compare("computer's name", sent.NickName_, expected.NickName_, InFamily(ComputerNames.Family));
        }

        Assert.Empty(misread);
    }

    /// <summary>
    /// Fixes the family in which a text is looked up, giving Compare the one-argument function it
    /// expects.
    /// </summary>
    private static Func<string, string> InFamily(string family) => text => ShippedTexts.InPlayersLanguage(text, family);
}
