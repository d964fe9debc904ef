/*
 * Sends texts and pictures to a social platform and prepares the packaged pictures that can be
 * shared. Most share methods offer the share to the host through AccountPayBridge first and turn
 * to the sharing component only when the host declines; the overload that takes a ready
 * ShareContent skips the host. The result is HandedToHost, a negative code for a share that was
 * not started, or the component's request id. The outcome itself comes later, through
 * ShareBackDlg. Pictures are copied from the packaged resources into the image cache, because
 * sharing works with file paths.
 */
using Tussle.Engine.Assets;
using Tussle.Engine.Rendering;

namespace Tussle.Data.Sharing;

public sealed partial class ShareMgr
{
    /// <summary>The host has taken the share.</summary>
    public const int HandedToHost = 1;

    /// <summary>No sharing component, or no picture.</summary>
    public const int NoSdk = -1;

    /// <summary>The platform's own application is missing.</summary>
    public const int NoClient = -2;

    private const string SiteName = "vrtq";

    /// <summary>
    /// Joined without a separator, so ResUtility.DataPath has to end in one.
    /// </summary>
    public static string ImgCachePath => ResUtility.DataPath + "ImgCache/";

    public static string GeneralImagePath => ImgCachePath + genName;

    public static string AppIconImagePath => ImgCachePath + AppIconName;

    public int ShareContent(int platform, string title, string content, string imgPath)
    {
        if (AccountPayBridge.Instance.DoShare(SharePlatform.NameOf(platform), content, "", imgPath))
        {
            return HandedToHost;
        }

        // Checked before the client, because CheckClientValid also answers false without a
        // component and would show a missing-application tip for it.
        if (SDK is not { } sdk)
        {
            return NoSdk;
        }

        if (!PassesWithoutClient(platform) && !CheckClientValid(platform, bShowTips: true))
        {
            return NoClient;
        }

        string siteUrl = GlobalConfig.Instance.GetDownloadChannelConfig().ShareUrl;
        // The picture path decides the kind: an empty one makes a text share, any other an image
        // share that still carries the text.
        ShareContent sc = new()
        {
            Text = content,
            Site = SiteName,
            SiteUrl = siteUrl,
            ContentType = imgPath.Length == 0 ? ShareContentType.Text : ShareContentType.Image,
            ImagePath = imgPath,
        };

        return sdk.ShareContent(platform, sc);
    }

    /// <summary>The url goes to the host only.</summary>
    public int ShareContentWithImage(int platform, string content, string url, string imgPath)
    {
        if (AccountPayBridge.Instance.DoShare(SharePlatform.NameOf(platform), content, url, imgPath))
        {
            return HandedToHost;
        }

        return ShareImageWithSdk(platform, content, imgPath);
    }

    public int ShareImage(int platform, string imgPath)
    {
        if (AccountPayBridge.Instance.DoShare(SharePlatform.NameOf(platform), "", "", imgPath))
        {
            return HandedToHost;
        }

        return ShareImageWithSdk(platform, "", imgPath);
    }

    /// <summary>Straight to the sharing component.</summary>
    public int ShareContent(int platform, ShareContent sc)
    {
        if (SDK is not { } sdk)
        {
            return NoSdk;
        }

        if (!PassesWithoutClient(platform) && !CheckClientValid(platform, bShowTips: true))
        {
            return NoClient;
        }

        return sdk.ShareContent(platform, sc);
    }

    /// <summary>
    /// The parameter genPath hides the constant of that name and is a file path, not a resource
    /// path. The packaged picture must be in the cache before anything is shared, even if the
    /// caller names another file; if the copy fails, the answer is NoSdk.
    /// </summary>
    public int ShareGeneralImage(int platform, string genPath)
    {
        if (!CopyGeneralImage())
        {
            return NoSdk;
        }

        return ShareImage(platform, genPath.Length > 0 ? genPath : GeneralImagePath);
    }

    public bool CheckClientValid(int platform, bool bShowTips)
    {
        // Twitter passes before the component is asked, so it counts as valid even where there is
        // none.
        if (platform == SharePlatform.Twitter)
        {
            return true;
        }

        bool valid = SDK?.IsClientValid(platform) ?? false;
        if (!valid && bShowTips)
        {
            DataHost.Feedback.ShowLocalizedTip(MissingClientKey(platform));
        }

        return valid;
    }

    /// <summary>
    /// Loads the packaged bytes at ipath and writes them over any file at spath. It returns false
    /// when the resource is missing or the disk refuses. The path spath needs a folder part, since
    /// CreateDirectory throws an ArgumentException for an empty one and the catch does not take
    /// that.
    /// </summary>
    public static bool CopyImageBytes(string ipath, string spath)
    {
        if (PackagedResources.Load<byte[]>(ipath) is not { } bytes)
        {
            return false;
        }

        try
        {
            // WriteAllBytes does not create folders, so the cache folder must exist first;
            // creating one that is already there does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(spath)!);
            File.WriteAllBytes(spath, bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {spath}: {error.Message}");
            return false;
        }
    }

    /// <summary>Copied once a process; a failed copy is tried again next time.</summary>
    public bool CopyGeneralImage() => _genCopied = _genCopied || CopyImageBytes(genPath, GeneralImagePath);

    /// <summary>
    /// Has a flag of its own, so a failed copy of one picture does not hold back the other.
    /// </summary>
    public bool CopyAppIconImage() => _appIconCopied = _appIconCopied || CopyImageBytes(AppIconPath, AppIconImagePath);

    /// <summary>
    /// Decodes the packaged bytes rather than the cached file, so it works without
    /// CopyGeneralImage; null when the resource is missing.
    /// </summary>
    public static Texture? GetGeneralTexture() =>
        PackagedResources.Load<byte[]>(genPath) is { } bytes ? PixelTexture.Decode(bytes) : null;

    /// <summary>
    /// Lets these two skip the client check in both ShareContent overloads. ShareImageWithSdk does
    /// not ask this and checks them like the rest.
    /// </summary>
    private static bool PassesWithoutClient(int platform) => platform is SharePlatform.QZone or SharePlatform.QQ;

    private static string MissingClientKey(int platform) => platform switch
    {
        SharePlatform.QZone or SharePlatform.QQ => "Share_No_QQ",
        SharePlatform.Facebook => "Share_No_Facebook",
        SharePlatform.WeChat or SharePlatform.WeChatMoments => "Share_No_Wechat",
        SharePlatform.Line => "Share_No_Line",
        _ => "Share_Failed",
    };

    private int ShareImageWithSdk(int platform, string content, string imgPath)
    {
        // A missing picture gives the same code as a missing component, and neither shows a tip.
        if (SDK is not { } sdk || imgPath.Length == 0)
        {
            return NoSdk;
        }

        if (!CheckClientValid(platform, bShowTips: true))
        {
            return NoClient;
        }

        return sdk.ShareContent(platform, new ShareContent { ContentType = ShareContentType.Image, ImagePath = imgPath, Text = content });
    }
}
