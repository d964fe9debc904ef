using System.Globalization;

using Tussle.Data.Tasks;

namespace Tussle.Client.Lobby.Tasks;

/// <summary>One chest of a score track: its threshold, and whether it can be opened or has been.</summary>
public sealed partial class UITaskBoxItem : Component, ITemplateRoot
{
    public Node Finish = null!;
    public Node Got = null!;
    public Text Score = null!;
    public UIChestIcon Box = null!;

    private TaskBoxInfo? _data;

    public TaskBoxInfo? Data => _data;

    /// <summary>Whether the claimable marker shows.</summary>
    public bool ShowsClaimable => Finish.ActiveSelf;

    public void Init(TaskBoxInfo data, uint toAddScore)
    {
        _data = data;
        Score.Value = data.Score.ToString(CultureInfo.InvariantCulture);
        Box.Init(data.Data.BoxId, SelfPlayerInfo.Instance.PlayerInfo.DanLv, OnClick, data.IsGot, small: true);

        // Unsigned, as the score in flight is part of the track's.
        bool claimable = data.CurrentScore - toAddScore >= data.Score && !data.IsGot;
        Finish.SetActive(claimable);
        Box.PlayAnimation(claimable);
        Got.SetActive(data.IsGot);
    }

    /// <summary>The score in flight already counts here: the server has it.</summary>
    public void OnClick()
    {
        if (_data is not { IsGot: false } box)
        {
            return;
        }

        if (box.IsFinish)
        {
            TaskMgr.Instance.ReqGetBoxAward(box.Type, box.Index);
        }
        else
        {
            TaskPopups.ShowChest(box.Data.BoxId, SelfPlayerInfo.Instance.PlayerInfo.DanLv);
        }
    }
}
