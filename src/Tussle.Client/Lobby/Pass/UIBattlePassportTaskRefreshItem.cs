using System.Globalization;

using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Pass;

/// <summary>The last row of the task list while fewer tasks are held than allowed: the time until the next one arrives.</summary>
public sealed partial class UIBattlePassportTaskRefreshItem : Component, ITemplateRoot
{
    public Image ImgBg = null!;
    public Sprite[] SprBg = [];
    public Text TxtRemainTime = null!;

    private const float Interval = 0.25f;

    public void Init(int idx)
    {
        if (SprBg.Length > 0)
        {
            ImgBg.Sprite = SprBg[idx % SprBg.Length];
        }

        CancelCall(RefreshTime);
        CallRepeating(RefreshTime, 0, Interval);
    }

    /// <summary>Whole hours are not padded: a day and an hour read 25:03:09.</summary>
    public void RefreshTime()
    {
        BattlePassportMgr pass = BattlePassportMgr.Instance;
        if (!pass.CanShowTaskNextRefresh)
        {
            Node.SetActive(false);
            CancelCall(RefreshTime);
            return;
        }

        TimeSpan left = TimeSpan.FromSeconds(pass.NextRefrehsTaskRemainTime);
        TxtRemainTime.Value = string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }
}
