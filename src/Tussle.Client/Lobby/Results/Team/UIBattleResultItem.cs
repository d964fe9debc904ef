using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>A player in the general view of the result, with a button to follow.</summary>
public sealed class UIBattleResultItem : Component, ITemplateRoot
{
    private const float RetrySeconds = 8;

    public PlayerHead Head = null!;
    public Text TxtLv = null!;
    public Text TxtName = null!;
    public Text TxtKda = null!;
    public Button BtnFollow = null!;

    private CSDTPvpPlayerStat? _data;
    private Action<CSDTPvpPlayerStat, Node>? _clickCallback;

    private bool CanFollow =>
        _data is not null && ResultLooks.IsOtherHuman(_data) && !SelfPlayerInfo.Instance.FollowList.Contains(_data.Id);

    public Node BuildLayout() =>
        CardRow(
            Head = PlayerHead.Build(46),
            TxtLv = Text("Level", TextSize.Small).Width(48),
            TxtName = PlayerText("Name").Left(),
            BtnFollow = IconButton("Follow", "AddFriend", OnClilckFollow, size: 40),
            Icon("Sword", 24),
            TxtKda = Text("Kda").Width(110)).Height(58).Clickable(OnClick).Node;

    public void SetShowData(CSDTPvpPlayerStat data, bool selfCamp, Action<CSDTPvpPlayerStat, Node> callback)
    {
        _data = data;
        _clickCallback = callback;
        ResultLooks.Tint(this, data, selfCamp);
        Head.Show(data, TxtName);
        TxtLv.Value = ResultLooks.Words("Result_Level", data.Lvl);
        TxtKda.Value = $"{data.KillNum} / {data.DeathNum} / {data.AssistKillNum}";
        RefreshBtnState();
    }

    public void RefreshBtnState() => BtnFollow.Shown(CanFollow).Interactable = CanFollow;

    public void OnClilckFollow()
    {
        BtnFollow.Interactable = false;
        CancelCall(RefreshBtnState);
        CallLater(RefreshBtnState, RetrySeconds);
        SelfPlayerInfo.Instance.ReqFollow(_data?.Id, OnRspFollow);
    }

    public void OnClick()
    {
        if (_data is not null)
        {
            _clickCallback?.Invoke(_data, Node);
        }
    }

    protected override void OnCreate() => SelfPlayerInfo.Instance.FollowListChangeCallback += OnRelationChg;

    protected override void OnDestroy()
    {
        if (SelfPlayerInfo.HasInstance)
        {
            SelfPlayerInfo.Instance.FollowListChangeCallback -= OnRelationChg;
            SelfPlayerInfo.Instance.RemoveFollowCallback(OnRspFollow);
        }
    }

    private void OnRelationChg() => BtnFollow.Shown(CanFollow);

    /// <summary>Every waiting row hears every answer. After a refusal the button rests until its timer runs out.</summary>
    private void OnRspFollow(CSTcpMsg? msg)
    {
        if (msg is null || !CanFollow)
        {
            RefreshBtnState();
        }
    }
}
