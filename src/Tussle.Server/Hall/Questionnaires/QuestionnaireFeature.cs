namespace Tussle.Server.Hall.Questionnaires;

/// <summary>
/// A questionnaire offered to a player comes with every login until it is answered. An answer names a choice of every
/// question, one only where the question asks for one, and none where the question offers none; it pays the
/// questionnaire's awards once.
/// </summary>
public sealed class QuestionnaireFeature : HallFeature
{
    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqSubmitQues, Submit),
    ];

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        if (account.Questionnaire is { } offered)
        {
            login.QuesInfo = offered.Clone();
        }
    }

    private static void Submit(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqSubmitQues submitted = body.SubmitQues.OrRefuse();
        CSDTQuesInfo offered = account.Questionnaire.OrRefuse(RESULT.Fail, "There is no questionnaire to answer.");
        Refuse.Unless(submitted.Group == offered.Group, RESULT.Fail, "That questionnaire is no longer offered.");
        foreach (CSDTQuesData question in offered.Data)
        {
            CSDTAnswer? answer = submitted.Answers.FirstOrDefault(each => each.Sequence == question.Sequence);
            Refuse.Unless(answer is not null && IsValid(question, answer), RESULT.Fail, "Every question needs an answer.");
        }

        account.Questionnaire = null;
        List<Award> awards = offered.Awards.Count > 0 ? [.. offered.Awards] : [.. work.Tables.Common.QuesAwards];
        request.Response.SubmitQues = new CSRspSubmitQues { Awards = { work.Grant(account, awards) } };
    }

    private static bool IsValid(CSDTQuesData question, CSDTAnswer answer) =>
        question.Choices.Count == 0
            ? answer.Choices.Count == 0
            : IsChoiceOf(question, answer);

    private static bool IsChoiceOf(CSDTQuesData question, CSDTAnswer answer) =>
        answer.Choices.Count > 0
        && (!question.Single || answer.Choices.Count == 1)
        && answer.Choices.Distinct().Count() == answer.Choices.Count
        && answer.Choices.All(choice => question.Choices.Any(option => option.Index == choice));
}
