/*
 * Shows the current week's login awards from ContinuedLoginMgr and claims them with one button.
 * Initialize subscribes RefreshUI to WLADataChg, fills the tips and draws once. RefreshUI sets up
 * the day items only when the week index changes, and on each call updates their states, the dates
 * and the button. The claim passes no callback, so its result shows when WLADataChg next fires.
 */
using System.Globalization;
using Tussle.Data.LoginAwards;

namespace Tussle.Client.Lobby.Activities;

/// <summary>The week's login calendar: seven days, the week's dates, tips, and a button that claims the days logged in.</summary>
[ResourceConfig("UI/Hall/UIHallWLA")]
public sealed partial class UIHallWLA : UIMenu<UIHallWLA>
{
    public UIWLAItem[] Items = [];
    public Text TxtTime = null!;
    public Text[] Tips = [];
    public Button BtnGet = null!;

    /// <summary>
    /// Null before the first refresh. Null equals no week number, not even 0, so the first refresh
    /// sets up the items.
    /// </summary>
    private uint? _curWLAIdx;

    private static ContinuedLoginMgr Logins => ContinuedLoginMgr.Instance;

    public void RefreshUI()
    {
        if (_curWLAIdx != Logins.WLAIdx)
        {
            _curWLAIdx = Logins.WLAIdx;
            for (int i = 0; i < Items.Length; i++)
            {
                // With five awards and seven items, items 0 to 4 are set up and items 5 and 6 are
                // hidden.
                bool exists = i < Logins.WLAAwards.Count;
                Items[i].Node.SetActive(exists);
                if (exists)
                {
                    Items[i].Init(Logins.WLAAwards[i]);
                }
            }
        }

        DateTime start = Logins.WLAStartDate;
        DateTime end = Logins.WLAEndDate;
        // Month and day are padded to two digits, so month 3, day 4 reads "03.04".
        TxtTime.Value = string.Format(CultureInfo.InvariantCulture, "{0}.{1:00}.{2:00} - {3}.{4:00}.{5:00}",
            start.Year, start.Month, start.Day, end.Year, end.Month, end.Day);
        // Hidden items are left out, as they were given no award for this week.
        foreach (UIWLAItem item in Items.Where(item => item.Node.ActiveSelf))
        {
            item.RefreshState();
        }

        BtnGet.Node.SetActive(Logins.HasWeekLoginAwardCanGet);
    }

    public void OnClickGet()
    {
        // Tested again at the tap, since the manager's data may have changed after the button was
        // last drawn.
        if (Logins.HasWeekLoginAwardCanGet)
        {
            Logins.ReqGetWLAAward(null);
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        Logins.WLADataChg += RefreshUI;
        RewardTexts.FillLines(Tips, "WLA_Tips_");

        RefreshUI();
    }

    protected override void Uninitialize()
    {
        if (ContinuedLoginMgr.HasInstance)
        {
            Logins.WLADataChg -= RefreshUI;
        }

        base.Uninitialize();
    }
}
