using System.Globalization;
using Tussle.Data.Platform;

namespace Tussle.Client.Lobby.Review;

/// <summary>
/// Asks the player, after a climb to a higher dan, to rate the game in the store. Each showing doubles the wait before the
/// next, and a player who agreed is never asked again on this device.
/// </summary>
[ResourceConfig("UI/Hall/UIHallEvaluate")]
public sealed partial class UIHallEvaluate : UIMenu<UIHallEvaluate>
{
    public const string ShowTimeKey = "REVIEW_SHOW_TIME";
    public const string ShowCountKey = "REVIEW_SHOW_COUNT";
    public const string AgreeKey = "REVIEW_AGREE";

    /// <summary>The stored time's digits, as the Chinese calendar writes them; the invariant culture writes the same.</summary>
    private const string ShowTimeFormat = "yyyyMMddHHmmss";

    private static DateTime? _lastShowTime;

    public Button CancelBtn = null!;
    public Button EvaluateBtn = null!;

    static UIHallEvaluate()
    {
        EngineLoop.Resetting += () => (_lastShowTime, WantShow) = (null, false);
    }

    /// <summary>A dan promotion happened since the prompt was last shown. Only this run of the game remembers it.</summary>
    public static bool WantShow { get; set; }

    /// <summary>When the prompt was last shown; the earliest time there is when it never was, or the stored text is damaged.</summary>
    public static DateTime LastShowTime
    {
        get => _lastShowTime ??= ReadLastShowTime();
        set
        {
            _lastShowTime = value;
            SettingsStore.SetString(ShowTimeKey, value.ToString(ShowTimeFormat, CultureInfo.InvariantCulture));
            SettingsStore.Save();
        }
    }

    public static int ShowCount
    {
        get => SettingsStore.GetInt(ShowCountKey);
        set
        {
            SettingsStore.SetInt(ShowCountKey, value);
            SettingsStore.Save();
        }
    }

    public static bool Agreed
    {
        get => SettingsStore.GetInt(AgreeKey) != 0;
        set
        {
            SettingsStore.SetInt(AgreeKey, value ? 1 : 0);
            SettingsStore.Save();
        }
    }

    /// <summary>Shows the prompt when the player has earned it and it is due; true when it was shown.</summary>
    public static bool TryShowPopup()
    {
        if (!WantShow || Agreed || !AccountPayBridge.Instance.HasReviewWindow())
        {
            return false;
        }

        if (!IsDue(GlobalConfig.Instance.ReviewWindowShowItvlSec, ShowCount, DateTime.Now - LastShowTime, AppConst.InstallPassTime))
        {
            return false;
        }

        ShowPopup();
        return true;
    }

    /// <summary>
    /// Whether both the last showing and the installation lie further back than the wait, which is the configured interval
    /// doubled for each showing so far. A configured interval of 0 or less switches the prompt off.
    /// </summary>
    public static bool IsDue(int intervalSec, int showCount, TimeSpan sinceLastShow, TimeSpan installAge)
    {
        if (intervalSec <= 0)
        {
            return false;
        }

        // 32-bit arithmetic, as the schedule has always been worked out: a product that overflows turns negative and loses
        // to the plain interval in the maximum.
        int doubling = (int)MathF.Pow(2, showCount);
        int interval = Math.Max(intervalSec, unchecked(intervalSec * doubling));
        return sinceLastShow.TotalSeconds > interval && installAge.TotalSeconds > interval;
    }

    public void OnClickAgree()
    {
        Agreed = true;
        Close();
        AccountPayBridge.Instance.ShowReviewWindow();
    }

    public void OnClickRefuese() => Close();

    protected override void Initialize()
    {
        base.Initialize();
        WantShow = false;
        LastShowTime = DateTime.Now;
        ShowCount++;
    }

    private static DateTime ReadLastShowTime()
    {
        string stored = SettingsStore.GetString(ShowTimeKey);
        return DateTime.TryParseExact(stored, ShowTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime time)
            ? time
            : DateTime.MinValue;
    }
}
