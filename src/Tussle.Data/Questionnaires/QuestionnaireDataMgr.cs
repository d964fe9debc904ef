namespace Tussle.Data.Questionnaires;

/// <summary>The questionnaire of the last login. One that is offered later comes with the next login.</summary>
[AutoCreateSingleton]
public sealed class QuestionnaireDataMgr : Singleton<QuestionnaireDataMgr>
{
    private QuestionnaireSet? _qSet;

    public event Action? DataChangeDlg;

    public bool HasQuestionnaire => _qSet is { IsDone: false };

    public QuestionnaireSet? GetCurQuestionnaireSet() => _qSet;

    public QuestionnaireData? GetQuestionnaireDataByIdx(uint idx) => _qSet?.GetDataByIdx(idx);

    public void NotifyDataChange() => DataChangeDlg?.Invoke();

    public void ClearData()
    {
        _qSet?.ClearData();
        _qSet = null;
    }

    public void UpdateQuestionnaireData(CSDTQuesInfo? qinfo)
    {
        if (qinfo is not { Data.Count: > 0 })
        {
            ClearData();
            return;
        }

        _qSet = new QuestionnaireSet { ID = qinfo.Group };
        _qSet.Award.AddRange(qinfo.Awards.Select(award => award.Clone()));
        foreach (CSDTQuesData question in qinfo.Data)
        {
            _qSet.UpdateCellData(question);
        }

        _qSet.SortData();
    }

    protected override void Uninitialize() => ClearData();
}
