/*
 * Runs one announcement at a time: Init stores the data, restarts the Scroll coroutine and arms a
 * timed close. Scroll puts the text at the right marker, tweens it left past the band, clears
 * ChatMgr's IsMarqueeShowing and closes after a short linger. Uninitialize clears that flag too,
 * so that a marquee torn down in mid-scroll does not leave it set.
 */
using Tussle.Data.Chat;

namespace Tussle.Client.Widgets;

/// <summary>Scrolls one announcement across the top of the screen.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Common/UIPopupMarquee")]
public sealed partial class UIPopupMarquee : FadingMenu<UIPopupMarquee>
{
    public RectTransform StartPos = null!;
    public RectTransform EndPos = null!;
    public Text TxtMsg = null!;

    /// <summary>In canvas units a second.</summary>
    public int MoveSpeed = 50;
    public float HideTime = 2;

    private const float MaxSeconds = 20;
    private const float LingerSeconds = 0.25f;

    private MarqueeData? _data;

    public static void Show(MarqueeData? data) => Instance.Init(data);

    public void Init(MarqueeData? data)
    {
        if (data is null)
        {
            Close();
            return;
        }

        _data = data;
        StopAllCoroutines();
        StartCoroutine(Scroll());
        // The previous message's deadline goes first, or it could close this one early.
        CancelCall(Close);
        CallLater(Close, MaxSeconds);
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        AllowNextAnnouncement();
    }

    private static void AllowNextAnnouncement()
    {
        if (ChatMgr.HasInstance)
        {
            ChatMgr.Instance.IsMarqueeShowing = false;
        }
    }

    private IEnumerator Scroll()
    {
        yield return null;
        yield return null;

        TxtMsg.Node.KillTweens();
        TxtMsg.Node.Position = StartPos.Node.Position;
        float bandWidth = StartPos.Node.LocalPosition.X - EndPos.Node.LocalPosition.X;
        TxtMsg.Value = _data!.ShowContent;
        yield return null;

        // The text's own width is added so that its end leaves too: 300 units of text on a
        // 400-unit track travel 700, which takes 14 seconds at speed 50.
        float distance = TxtMsg.RectTransform.Size.X + Math.Abs(bandWidth);
        float seconds = distance / MoveSpeed;
        TxtMsg.Node.TweenLocalX(TxtMsg.Node.LocalPosition.X - distance, seconds).WithEase(Ease.Linear);
        yield return Wait.Seconds(seconds);

        AllowNextAnnouncement();
        yield return Wait.Seconds(LingerSeconds);

        Close();
    }
}
