/*
 * Logs a Japanese game in to a server running with Chinese tables and checks that notices, mail
 * and activities read as the Japanese tables have them. The expected texts come from the client's
 * own Localization, so the test follows any change to the wording in the tables.
 */
using Tussle.Data.Activities;
using Tussle.Data.Mail;
using Tussle.Data.Notices;
using ActivityData = Tussle.Data.Activities.ActivityData;

namespace Tussle.Data.Tests.Social;

/// <summary>A Japanese game on the local server of a Chinese one: what the server fills from its tables reads in Japanese.</summary>
public sealed class HostLanguageTests : OnlineTest
{
    /// <summary>The activity that only the server holds.</summary>
    private const uint Festival = 100;

    /// <summary>
    /// The language is chosen before the test calls LogIn, so the records that arrive with the
    /// login already meet a Japanese client.
    /// </summary>
    public HostLanguageTests() => Localization.Instance.CurrentLanguage = Localization.Japanese;

    protected override SystemLanguage ServerLanguage => SystemLanguage.Chinese;

    [Fact]
    public void TheNoticesMailAndEventsOfAServerInAnotherLanguageReadInThePlayers()
    {
        LogIn();

        NoticeData notice = Assert.Single(NoticeManager.Instance.Notices);
        Assert.Equal(
            (Word("Notice_Welcome_Title"), Word("Notice_Welcome_Content"), Word("Notice_Label_New")),
            (notice.Title, notice.Content, notice.Tag));

        EmailData welcome = EmailDataMgr.Instance.GetEmailList(eEmailType.System)[^1];
        Assert.Equal((Word("Mail_Welcome_Title"), Word("Mail_Welcome_Content")), (welcome.Title, welcome.Content));

        ActivityData festival = ActivityMgr.Instance.GetActivityData(Festival, false)!;
        Assert.Equal((Word("Act_100_Name"), Word("Act_Hot_Label"), Word("Act_100_Desc")), (festival.Title, festival.TitleTag, festival.Des));
        // The first two descriptions are written out because they combine a translated pattern
        // with the target and the progress, for example 0 of 5. The third has no numbers and
        // equals its table entry.
        Assert.Equal(
            ["試合に5回参加する (0/5)", "試合に3回勝利する (0/3)", Word("Act_Task_MvpOnce")],
            festival.Tasks.Select(task => task.TaskDesText));
    }

    private static string Word(string key) => Localization.GetText(key);
}
