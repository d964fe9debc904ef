using Tussle.Data.Sharing;

namespace Tussle.Client.Lobby.Results;

public abstract partial class SharePanel
{
    /// <summary>The canvas that the card is captured at, so that the picture does not grow with the screen.</summary>
    private static readonly Vector2 ReferenceCanvas = new(960, 540);

    private void Share(int platform)
    {
        StopAllCoroutines();
        StartCoroutine(ProcessContent(platform));
    }

    private IEnumerator ProcessContent(int platform)
    {
        HideTips();
        ShowOrHideObjs(false);
        RIBack.Node.LocalScale = Vector3.One;
        yield return null;
        yield return Wait.EndOfFrame;

        LastPlatform = platform;
        LastImagePath = WriteCard();
        string? refusal = null;
        if (LastImagePath is null)
        {
            // Nothing is shared without a picture, and the card must not stay half hidden.
            refusal = "Share_Failed";
        }
        else
        {
            UIScreenLock.Add(SharingLock, LockSeconds);
            int taken = ShareMgr.Instance.ShareContentWithImage(platform, ShareText, Channel.ShareUrl, LastImagePath);
            if (taken < 0)
            {
                // Nothing will answer a share that nobody took: say so, rather than spin until the lock runs out. A missing
                // application has had its tip already.
                UIScreenLock.Remove(SharingLock);
                if (taken == ShareMgr.NoSdk)
                {
                    refusal = "Share_Unavailable";
                }
            }

            yield return Wait.EndOfFrame;
        }

        ShowOrHideObjs(true);
        RIBack.Node.LocalScale = new Vector3(ShownScale);
        if (refusal is not null)
        {
            TellBy(platform, refusal);
        }
    }

    /// <summary>
    /// Over the share button pressed, once the buttons stand again, and within the card's width, clear of the window's tabs
    /// beside it: as a toast it stood at the window's top, the whole card between it and the button.
    /// </summary>
    private void TellBy(int platform, string key)
    {
        Node? button = ButtonOf(platform);
        if (button is { ActiveInHierarchy: true })
        {
            string words = Localization.GetText(key);
            float width = UIPopupTips.NoteWidthWithin(words, UIPopupTips.BubbleWidth, UIPopupTips.BubbleWidth);
            UIPopupTips.ShowItem(button, words, eTipsPos.Above, width, within: RIBack.Node);
        }
        else
        {
            UIPopupTips.ShowLocalized(key);
        }
    }

    private Node? ButtonOf(int platform) => platform switch
    {
        PlatformWeChat => ObjWeChat,
        PlatformWeChatMoments => ObjWeChatMoments,
        PlatformQQ => ObjQQ,
        PlatformQZone => ObjQQSpace,
        PlatformLine => ObjLine,
        PlatformFacebook => ObjFacebook,
        PlatformTwitter => ObjTwitter,
        _ => null,
    };

    internal static void HideTips() => DataHost.Feedback.HideTip();

    private void ShowOrHideObjs(bool show)
    {
        foreach (Node node in HideObjs)
        {
            node.SetActive(show);
        }
    }

    /// <summary>The screen pixels between two corner marks, whole pixels wide and high.</summary>
    internal static Rect ScreenRegionBetween(Node lowerLeftMark, Node upperRightMark)
    {
        Camera camera = UISystem.Instance.Camera;
        Vector3 lowerLeft = camera.WorldToScreenPoint(lowerLeftMark.Position);
        Vector3 upperRight = camera.WorldToScreenPoint(upperRightMark.Position);
        var size = new Vector2(MathF.Truncate(Math.Abs(upperRight.X - lowerLeft.X)), MathF.Truncate(Math.Abs(upperRight.Y - lowerLeft.Y)));
        return new Rect(new Vector2(MathF.Min(lowerLeft.X, upperRight.X), MathF.Min(lowerLeft.Y, upperRight.Y)), size);
    }

    /// <summary>Captures the card between its two corner marks and writes it; null when either fails.</summary>
    private string? WriteCard()
    {
        float ratio = MathF.Min(Screen.Width / ReferenceCanvas.X, Screen.Height / ReferenceCanvas.Y);
        if (RenderSystem.Capture(ScreenRegionBetween(TraLB, TraRU), 1 / ratio, UISystem.Instance.Camera) is not { } picture)
        {
            Log.Warning("The share card could not be captured.");
            return null;
        }

        string path = ShareMgr.ImgCachePath + ImageName;
        try
        {
            Directory.CreateDirectory(ShareMgr.ImgCachePath);
            File.WriteAllBytes(path, picture.EncodeToPng());
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The share card could not be written to {path}: {ex.Message}");
            return null;
        }
    }
}
