/*
 * Plays the lobby survey from the player's side and checks the result on the client and the
 * server. Each test puts a questionnaire on the account while entering the lobby, opens the window
 * with the Survey button, ticks answers and looks at the submit button, the toast, the money and
 * the client's stored questionnaire. EnterWithQuestionnaire must run before Survey is clicked, and
 * AnswerAll needs the window open. Question and EnterWithQuestionnaire build the data that the
 * expected titles, column counts and sums are derived from.
 */
using Msg;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Questionnaire;
using Tussle.Data.Player;
using Tussle.Data.Questionnaires;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Questionnaire;

public sealed class QuestionnaireTests : LobbyTest
{
    /// <summary>
    /// The third question's expected column count of 1 rests on this length: a much shorter text
    /// could let "Never" fit beside it in the first row.
    /// </summary>
    private const string LongAnswer = "Only when my whole team has agreed on a plan beforehand";

    [Fact]
    public void AnswersGoInOneRequestOnceEveryQuestionHasOneAndPayOnce()
    {
        EnterWithQuestionnaire();
        // Read before submitting, since the payment is checked as a difference and not as an
        // absolute balance.
        long gold = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);
        Click("Survey");
        UIQuestionnaire window = UIQuestionnaire.Instance;
        // The window shows 200, while the submit below pays both awards: 100 + 200 = 300.
        Assert.Equal("200", window.TxtAwardCount.Value);
        // The account lists the questions with sequences 2, 1, 3, so these titles also prove that
        // the items are ordered by Sequence.
        Assert.Equal(["1.How often do you play?", "2.Which modes do you like?", "3.Do you plan your battles?"],
            window.Items.Select(item => item.Title.Value));
        Assert.Equal([2, 4, 1], window.Items.Select(ColumnsOf));
        AssertFits(window);

        // One answer at a time for the first question, any number for the second.
        IReadOnlyList<Toggle> often = window.Items[0].AnswerToggles;
        IReadOnlyList<Toggle> modes = window.Items[1].AnswerToggles;
        Click(often[0]);
        Click(often[1]);
        // Clicking the second answer of a single-choice question clears the first, so just one
        // stays on.
        Assert.Equal([false, true], often.Select(toggle => toggle.IsOn));
        Click(modes[3]);
        Click(modes[1]);
        // Questions one and two have answers by now, but the third has none, which is enough to
        // keep the button off.
        Assert.False(window.SubmitBtn.Interactable);

        Click(window.Items[2].AnswerToggles[1]);
        Assert.True(window.SubmitBtn.Interactable);
        // Both ticks of the multiple-choice question are taken back, leaving it unanswered, so the
        // button must turn off again after having been on.
        Click(modes[3]);
        Click(modes[1]);
        Assert.False(window.SubmitBtn.Interactable);
        Click(modes[3]);
        Click(modes[0]);

        Click(window.SubmitBtn);
        StepUntil(() => UIPopupAward.IsVisable);
        Assert.False(UIQuestionnaire.HasInstance);
        Assert.Equal(Words("QuestionnaireSuccess"), Toast);
        Assert.Equal(gold + 300, SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money));
        Assert.False(QuestionnaireDataMgr.Instance.HasQuestionnaire);
        Run(1);
        Assert.False(UIHallMain.Instance.ObjQue.ActiveSelf);
        // Edit serves as a read here: the callback changes nothing and asserts that the server's
        // account no longer holds the questionnaire.
        Server.Edit(UserId, (_, account) => Assert.Null(account.Questionnaire));
    }

    [Fact]
    public void ARefusedOrUnansweredSubmitSaysSoClosesTheWindowAndLeavesTheQuestionnaire()
    {
        EnterWithQuestionnaire();
        long gold = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);
        Click("Survey");
        AnswerAll();

        // Answered from another device meanwhile.
        Server.Edit(UserId, (_, account) => account.Questionnaire = null);
        // The client still holds its copy and all questions are answered, so the button works, and
        // it is the server that turns the request down.
        Click(UIQuestionnaire.Instance.SubmitBtn);
        Assert.False(UIQuestionnaire.HasInstance);
        Assert.NotNull(Toast);
        Assert.NotEqual(Words("QuestionnaireSuccess"), Toast);
        Assert.False(UIPopupAward.IsVisable);

        // The window opens a second time because the refused submit left the client's
        // questionnaire in place.
        Click("Survey");
        // Calling the handler with null plays the case of a request that got no reply. Nothing
        // needs ticking first, as the submit button is bypassed.
        UIQuestionnaire.Instance.OnQuestionnaireRsp(null);
        Run();
        Assert.False(UIQuestionnaire.HasInstance);
        Assert.Equal(Words("NetworkRequestTimeOut"), Toast);

        Assert.Equal(gold, SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money));
        Assert.True(QuestionnaireDataMgr.Instance.HasQuestionnaire);
        Assert.True(UIHallMain.Instance.ObjQue.ActiveSelf);
    }

    [Fact]
    public void AQuestionWithoutAnswersIsPassedOverAndTheRestCanBeSent()
    {
        EnterLobby((_, account) => account.Questionnaire = new CSDTQuesInfo
        {
            Group = 4,
            Awards = { new Award { Type = ITEMTYPE.Money, Para = { 50 } } },
            Data = { Question(1, "Anything else to tell us?", single: true), Question(2, "How often do you play?", single: true, "Daily") },
        });
        Click("Survey");
        UIQuestionnaire window = UIQuestionnaire.Instance;
        Assert.Empty(window.Items[0].AnswerToggles);
        Run(1);
        // A question with no answers does not block sending, yet it does not enable it either: the
        // second question still has to be answered.
        Assert.False(window.SubmitBtn.Interactable);

        Click(window.Items[1].AnswerToggles[0]);
        Assert.True(window.SubmitBtn.Interactable);
        Click(window.SubmitBtn);
        StepUntil(() => UIPopupAward.IsVisable);
        Assert.False(QuestionnaireDataMgr.Instance.HasQuestionnaire);
    }

    /// <summary>The answers in the block's first row.</summary>
    private static int ColumnsOf(UIQuestionnaireItem item) =>
        item.AnswerToggles.Count(toggle => toggle.Node.Parent!.RectTransform.AnchoredPosition.Y == 0);

    /// <summary>
    /// Ticks the first answer of each question, which satisfies single and multiple choice alike. A
    /// question without answers would make the index fail.
    /// </summary>
    private void AnswerAll()
    {
        foreach (UIQuestionnaireItem item in UIQuestionnaire.Instance.Items)
        {
            Click(item.AnswerToggles[0]);
        }
    }

    private void EnterWithQuestionnaire() => EnterLobby((_, account) => account.Questionnaire = new CSDTQuesInfo
    {
        Group = 3,
        Awards = { new Award { Type = ITEMTYPE.Money, Para = { 100 } }, new Award { Type = ITEMTYPE.Money, Para = { 200 } } },
        Data =
        {
            Question(2, "Which modes do you like?", single: false, "Duel", "Team", "Escape", "Survival"),
            Question(1, "How often do you play?", single: true, "Daily", "Weekly"),
            Question(3, "Do you plan your battles?", single: true, LongAnswer, "Never"),
        },
    });

    /// <summary>
    /// Choice indexes start at 1, so "Duel" gets 1 and "Survival" gets 4. With no options passed,
    /// Choices stays empty, which is how the question without answers is made.
    /// </summary>
    private static CSDTQuesData Question(uint sequence, string subject, bool single, params string[] options) => new()
    {
        Sequence = sequence,
        Subject = subject,
        Single = single,
        Choices = { options.Select((text, i) => new QuesChoice { Index = (uint)i + 1, Text = text }) },
    };
}
