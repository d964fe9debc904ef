/*
 * Feeds question sets to QuestionnaireDataMgr as a login would and checks the order, the handling
 * of repeats and when a set counts as on offer. The manager keeps one current set, which an update
 * without questions removes.
 */
using Tussle.Data.Questionnaires;

namespace Tussle.Data.Tests.Questionnaires;

public sealed class QuestionnaireModelTests : DataTest
{
    private static QuestionnaireDataMgr Questionnaires => QuestionnaireDataMgr.Instance;

    [Fact]
    public void QuestionsAreListedByNumber_AndARepeatedNumberKeepsTheLaterQuestion()
    {
        // Sent as 3, 1, 2, 2: the list is sorted by number and the later 2 takes the earlier one's
        // place, so four questions become three.
        CSDTQuesInfo offered = new()
        {
            Group = 4,
            Data = { Question(3, "Third"), Question(1, "First"), Question(2, "Early"), Question(2, "Second", "A", "B") },
        };

        Questionnaires.UpdateQuestionnaireData(offered);

        Assert.True(Questionnaires.HasQuestionnaire);
        QuestionnaireSet set = Questionnaires.GetCurQuestionnaireSet()!;
        Assert.Equal(4u, set.ID);
        Assert.Equal(["First", "Second", "Third"], set.DataList.Select(question => question.Title));
        Assert.Equal([(0u, "A"), (1u, "B")], Questionnaires.GetQuestionnaireDataByIdx(1)!.OptionList);
        Assert.Null(Questionnaires.GetQuestionnaireDataByIdx(3));

        // A set marked as done is no longer offered, though it was not removed.
        set.IsDone = true;
        Assert.False(Questionnaires.HasQuestionnaire);
    }

    [Fact]
    public void ALoginWithoutQuestionsOffersNone()
    {
        Questionnaires.UpdateQuestionnaireData(new CSDTQuesInfo { Data = { Question(1, "Only") } });

        // A group number alone does not make a set.
        Questionnaires.UpdateQuestionnaireData(new CSDTQuesInfo { Group = 5 });

        Assert.Equal((false, (QuestionnaireSet?)null), (Questionnaires.HasQuestionnaire, Questionnaires.GetCurQuestionnaireSet()));
    }

    private static CSDTQuesData Question(uint number, string subject, params string[] choices) => new()
    {
        Sequence = number,
        Subject = subject,
        Choices = { choices.Select((text, index) => new QuesChoice { Index = (uint)index, Text = text }) },
    };
}
