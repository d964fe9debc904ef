/*
 * Tests a questionnaire from its offer to its payment: it is put on the account by an edit, handed
 * out with the next login, refused for faulty answers and paid for a complete one. Offer, Question
 * and Answer build the messages, and the group number ties an answer to its offer.
 */
using Msg;
using Tussle.Server.Hall;

namespace Tussle.Server.Tests.Hall;

public sealed class QuestionnaireFeatureTests : ServerTest
{
    private static CSDTQuesInfo Offer() => new()
    {
        Group = 7,
        Awards = { new Award { Type = ITEMTYPE.Money, Para = { 300 } } },
        Data = { Question(1, "Colour", single: true, "Red", "Blue"), Question(2, "Modes", single: false, "Duel", "Team") },
    };

    /// <summary>
    /// Choices are numbered from 1, so with two options the valid indexes are 1 and 2.
    /// </summary>
    private static CSDTQuesData Question(uint sequence, string subject, bool single, params string[] options) => new()
    {
        Sequence = sequence,
        Subject = subject,
        Single = single,
        Choices = { options.Select((text, i) => new QuesChoice { Index = (uint)i + 1, Text = text }) },
    };

    private static CSReqBody Answer(uint group, params (uint Sequence, uint[] Choices)[] answers) => new()
    {
        SubmitQues = new CSReqSubmitQues
        {
            Group = group,
            Answers = { answers.Select(answer => new CSDTAnswer { Group = group, Sequence = answer.Sequence, Choices = { answer.Choices } }) },
        },
    };

    [Fact]
    public void AnOfferedQuestionnaireComesWithTheLoginUntilAnAnswerPaysItOnce()
    {
        string id = Server.LogIn("ann").Id;
        Server.Edit(id, (_, account) => account.Questionnaire = Offer());
        WireClient ann = Server.LogIn("ann");
        Assert.Equal(7u, ann.Login.QuesInfo.Group);

        // In order: a group that was not offered, question 2 left out, two choices for a question
        // that takes one, and a choice 3 that does not exist. None of them may use up the offer,
        // since the correct answer follows.
        Assert.Equal([RESULT.Fail, RESULT.Fail, RESULT.Fail, RESULT.Fail], new[]
        {
            Answer(8, (1, [1]), (2, [1, 2])),
            Answer(7, (1, [1])),
            Answer(7, (1, [1, 2]), (2, [1])),
            Answer(7, (1, [3]), (2, [1])),
        }.Select(body => ann.Ask(CSMsgID.ReqSubmitQues, body).ErrCode));

        CSRspBody paid = ann.Ask(CSMsgID.ReqSubmitQues, Answer(7, (1, [2]), (2, [1, 2])));
        Assert.Equal(RESULT.Success, paid.ErrCode);
        Assert.Equal(300, paid.SubmitQues.Awards.Single(award => award.Type == ITEMTYPE.Money).Para[0]);
        Assert.Equal(RESULT.Fail, ann.Ask(CSMsgID.ReqSubmitQues, Answer(7, (1, [2]), (2, [1, 2]))).ErrCode);
        // Once paid, the offer is gone from the account, so the next login carries none.
        Assert.Null(Server.LogIn("ann").Login.QuesInfo);
    }
}
