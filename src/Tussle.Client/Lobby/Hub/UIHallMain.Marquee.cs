/*
 * Scrolls one chat announcement at a time from right to left through the lobby's marquee.
 * CheckShowMarquee takes a waiting message from ChatMgr, ShowMarquee replaces the current run with
 * a new one, and DoShowMarquee moves the text, while ProtectMarquee clears up at a time limit.
 * ChatMgr's IsMarqueeShowing is raised when a run starts and lowered once its text has passed.
 */
using Tussle.Data.Chat;

namespace Tussle.Client.Lobby.Hub;

public sealed partial class UIHallMain
{
    public Node ObjMarquee = null!;
    public Node MarqueeStartPos = null!;
    public Node MarqueeEndPos = null!;
    public Text TxtMarqueeMsg = null!;

    /// <summary>In canvas units a second.</summary>
    public int MarqueeMoveSpeed = 50;

    private const float MaxMarqueeSeconds = 20;
    private const float MarqueeLingerSeconds = 0.25f;

    private Coroutine? _marqueeRoutine;
    private MarqueeData? _marqueeData;

    /// <summary>Scrolls the message once; a message still scrolling gives way to it.</summary>
    public void ShowMarquee(MarqueeData? data)
    {
        _marqueeData = data;
        if (_marqueeData is null)
        {
            ObjMarquee.SetActive(false);
            return;
        }

        StopCoroutine(_marqueeRoutine);
        _marqueeRoutine = StartCoroutine(DoShowMarquee(_marqueeData));
        // Without this the limit set for the previous message would cut the new one short.
        CancelCall(ProtectMarquee);
        CallLater(ProtectMarquee, MaxMarqueeSeconds);
    }

    private void CheckShowMarquee()
    {
        if (ChatMgr.Instance.GetOnceMarqueeData() is { } data)
        {
            ShowMarquee(data);
        }
    }

    private IEnumerator DoShowMarquee(MarqueeData data)
    {
        ChatMgr.Instance.IsMarqueeShowing = true;
        ObjMarquee.SetActive(true);
        yield return null;
        yield return null;

        // Stopping an older run leaves its tween moving the text, so that is ended here before the
        // new message is set.
        RewindMarquee();
        TxtMarqueeMsg.Value = data.ShowContent;

        // The text takes its new width at the end of the frame.
        yield return null;

        // The text must cross the track and then its own width to be gone: 200 wide with markers
        // 300 apart makes 500 units, or 10 seconds at speed 50.
        float distance = TxtMarqueeMsg.RectTransform.Size.X + Math.Abs(MarqueeStartPos.LocalPosition.X - MarqueeEndPos.LocalPosition.X);
        float seconds = distance / MarqueeMoveSpeed;
        TxtMarqueeMsg.Node.TweenLocalX(TxtMarqueeMsg.Node.LocalPosition.X - distance, seconds).WithEase(Ease.Linear);
        yield return Wait.Seconds(seconds);

        // Lowered before the strip is hidden, so a new message can take over during the linger;
        // ShowMarquee then stops this routine before it hides the strip.
        ChatMgr.Instance.IsMarqueeShowing = false;
        yield return Wait.Seconds(MarqueeLingerSeconds);
        ObjMarquee.SetActive(false);
    }

    private void ProtectMarquee()
    {
        ObjMarquee.SetActive(false);
        ChatMgr.Instance.IsMarqueeShowing = false;
        RewindMarquee();
    }

    private void RewindMarquee()
    {
        TxtMarqueeMsg.Node.KillTweens();
        TxtMarqueeMsg.Node.Position = MarqueeStartPos.Position;
    }
}
