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

    protected override void Initialize() => HallConnector.Register(this);

    protected override void Uninitialize()
    {
        HallConnector.Unregister(this);
        ClearData();
    }

    // A questionnaire offered during a session is taken up only from the next login's answer, which carries the whole
    // set with the player's state; the notice alone says too little to show it.
    [CsTcpMsgCallback(CSMsgID.NtfQues)]
    private void OnQuestionnaireDataChange(CSTcpMsg msg)
    {
    }
}
