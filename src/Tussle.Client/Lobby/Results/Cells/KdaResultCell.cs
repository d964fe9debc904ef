/*
 * Holds the badge and follow logic for the result cells. A derived cell builds its layout, which
 * must set Mvp, FollowBtn and the badge sprites, and its Init sets _id before calling ShowMvp and
 * ShowFollow. A press on follow disables the button, starts a timer and sends the request;
 * OnRspFollow or the timer then decides whether the button vanishes or can be pressed again.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>
/// What the cells of one player's result share: the MVP badge, coloured by how the battle went, and a follow button that rests
/// for a while after a press.
/// </summary>
public abstract class KdaResultCell<T> : PrefabInstance<T>, ITemplateRoot
    where T : KdaResultCell<T>
{
    public const float RetrySeconds = 8;

    public Node Mvp = null!;
    public Sprite SprMvpWin = null!;
    public Sprite SprMvpFail = null!;
    public Sprite SprMvpDraw = null!;
    public Node FollowBtn = null!;

    protected string _id = "";

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public abstract Node BuildLayout();

    public abstract void Init(CSDTPvpPlayerStat item, bool mvp, bool selfCamp, int idx, WINTYPE selfWtp);

    public void OnClickFriend()
    {
        if (_id.Length == 0)
        {
            return;
        }

        FollowButton.Interactable = false;
        // The old timer is dropped first, so that one is pending at most and the full 8 seconds
        // count from this press.
        CancelCall(DelayReActive);
        CallLater(DelayReActive, RetrySeconds);
        Self.ReqFollow(_id, OnRspFollow);
    }

    public void DelayReActive()
    {
        // The timer or an answer may come when the button is already destroyed or hidden.
        if (FollowBtn.IsAlive() && FollowBtn.ActiveSelf)
        {
            FollowButton.Interactable = true;
        }
    }

    /// <summary>Every waiting cell hears every answer; only the one for this player hides its button.</summary>
    public void OnRspFollow(CSTcpMsg? msg)
    {
        if (msg is null)
        {
            // With no message the button is freed at once instead of after the rest of the 8
            // seconds.
            DelayReActive();
            return;
        }

        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            // On an error code the button stays disabled until the timer frees it.
            return;
        }

        if (msg.Rsp.FollowPlayer?.FollowInfo?.Base?.Id == _id && FollowBtn.ActiveSelf)
        {
            Following.TellFollowedBy(FollowBtn, msg, _id);
            FollowBtn.SetActive(false);
            CancelCall(DelayReActive);
            Self.RemoveFollowCallback(OnRspFollow);
        }
    }

    protected static Node MvpBadge(out Image badge) =>
        Anchor("Mvp", badge = IconSlot("Badge", 44).At(Alignment.MiddleCenter), Label("Result_Mvp", TextSize.Tiny).At(Alignment.LowerCenter, 0, -4)).Size(44);

    protected Button BuildFollowButton() =>
        IconButton("Follow", "AddFriend", OnClickFriend, size: 40);

    protected void LoadMvpSprites()
    {
        SprMvpWin = Art("UI/Results/MvpWin");
        SprMvpFail = Art("UI/Results/MvpFail");
        SprMvpDraw = Art("UI/Results/MvpDraw");
    }

    protected void ShowMvp(bool mvp, WINTYPE outcome)
    {
        Mvp.SetActive(mvp);
        Mvp.GetComponentInChildren<Image>()!.Sprite = outcome switch
        {
            WINTYPE.Win => SprMvpWin,
            WINTYPE.Fail => SprMvpFail,
            _ => SprMvpDraw,
        };
    }

    protected void ShowFollow(bool allowed) =>
        FollowBtn.SetActive(allowed && _id.Length > 0 && _id != Self.UserId && !Self.FollowList.Contains(_id));

    protected override void OnDestroy()
    {
        CancelCall(DelayReActive);
        // Checked first because Self goes through the instance, which may already be gone at
        // shutdown. Removing the callback keeps a late answer from reaching a destroyed cell.
        if (SelfPlayerInfo.HasInstance)
        {
            Self.RemoveFollowCallback(OnRspFollow);
        }

        base.OnDestroy();
    }

    private Button FollowButton => FollowBtn.GetComponent<Button>()!;
}
