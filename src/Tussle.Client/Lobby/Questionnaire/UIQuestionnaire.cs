using System.Globalization;
using Tussle.Client.Lobby.Awards;
using Tussle.Data.Questionnaires;

namespace Tussle.Client.Lobby.Questionnaire;

/// <summary>
/// The questionnaire that the server offers, one block for each question. Its answers go in one request once every question
/// has one; answering pays the questionnaire's award and takes the lobby's questionnaire button away.
/// </summary>
[ResourceConfig("UI/Hall/UIQuestionnaire")]
public sealed partial class UIQuestionnaire : UIMenu<UIQuestionnaire>
{
    public const string ItemTemplate = "UI/Hall/UIQuestionnaireItem";

    private const float LockSeconds = 8;
    private const float TipSeconds = 3;

    public RectTransform Content = null!;
    public RectTransform SubmitBtnNode = null!;
    public Button SubmitBtn = null!;
    public Text TxtAwardCount = null!;

    private List<UIQuestionnaireItem>? _items;
    private QuestionnaireSet? _qs;

    public IReadOnlyList<UIQuestionnaireItem> Items => _items ?? [];

    public void OnClickSubmit()
    {
        if (_qs is null || _items is null)
        {
            return;
        }

        List<(uint Key, List<uint>? Choices)> selections = [.. _items.Select(item => item.GetSelections())];
        if (selections.Any(selection => selection.Key == UIQuestionnaireItem.NoAnswer))
        {
            return;
        }

        CSTcpMsg request = new(CSMsgID.ReqSubmitQues) { Req = { SubmitQues = new CSReqSubmitQues { Group = _qs.ID } } };
        foreach ((uint key, List<uint>? choices) in selections)
        {
            request.Req.SubmitQues.Answers.Add(new CSDTAnswer { Group = _qs.ID, Sequence = key, Choices = { choices! } });
        }

        UIScreenLock.Add(CSMsgID.ReqSubmitQues, LockSeconds, bShow: true);
        HallConnector.SendMsg(request, OnQuestionnaireRsp);
    }

    /// <summary>
    /// The window closes whatever the answer; only a paid answer thanks the player, the others say what went wrong and leave
    /// the questionnaire to be answered again.
    /// </summary>
    public void OnQuestionnaireRsp(CSTcpMsg? msg)
    {
        UIScreenLock.Remove(CSMsgID.ReqSubmitQues);
        Close();
        if (msg?.Rsp is null)
        {
            UIPopupTips.ShowLocalized("NetworkRequestTimeOut", TipSeconds);
            return;
        }

        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            UIPopupTips.Show(GameUtil.GetErrorCodeMsg(msg.Rsp.ErrCode), TipSeconds);
            return;
        }

        UIPopupTips.ShowLocalized("QuestionnaireSuccess", TipSeconds);
        UIPopupAward.Show(AwardConsumeHandler.AddAward(msg.Rsp.SubmitQues?.Awards ?? []));
        _qs?.IsDone = true;
        QuestionnaireDataMgr.Instance.NotifyDataChange();
    }

    /// <summary>
    /// Not registered among the windows: the lobby destroys this one itself when it is left. The canvases still go to the
    /// interface camera, or the window would not be drawn.
    /// </summary>
    protected override void Initialize()
    {
        SetCamera(UISystem.Instance.Camera);
        _items = [];
        QuestionnaireSet? set = QuestionnaireDataMgr.Instance.GetCurQuestionnaireSet();
        if (set is not { DataList.Count: > 0 })
        {
            return;
        }

        for (int i = 0; i < set.DataList.Count; i++)
        {
            Node block = ResourceManagerExt.LoadAndInstantiate(ItemTemplate, Content.Node, Vector3.Zero, Vector3.One, Quaternion.Identity)!;
            UIQuestionnaireItem item = block.GetComponent<UIQuestionnaireItem>()!;
            _items.Add(item);
            item.Initialize(set.DataList[i], i);
        }

        _qs = set;
        SubmitBtnNode.Node.SetAsLastSibling();
        SubmitBtn.Interactable = false;
        foreach (Award award in set.Award.Where(award => award.Type == ITEMTYPE.Money && award.Para.Count > 0))
        {
            TxtAwardCount.Value = Kit.Figure(award.Para[0]);
        }
    }

    protected override void Uninitialize()
    {
    }

    protected override void OnUpdate()
    {
        SubmitBtn.Interactable = _items is not null && _items.All(item => item.GetSelections().Key != UIQuestionnaireItem.NoAnswer);
    }
}
