using System.Globalization;
using Tussle.Data.LoginAwards;

namespace Tussle.Client.Lobby.Activities;

/// <summary>The month's login calendar: the days in rows of five, each with its award, and a button that claims the next day.</summary>
[ResourceConfig("UI/Hall/UIRewardsMLA")]
public sealed partial class UIRewardsMLA : UIMenu<UIRewardsMLA>
{
    private const int DaysPerRow = 5;

    public Text TxtDays = null!;
    public ScrollViewFiller SVF = null!;
    public Node RowItem = null!;
    public Button BtnGet = null!;

    private static ContinuedLoginMgr Logins => ContinuedLoginMgr.Instance;

    public void RefreshUI()
    {
        DateTime now = SelfPlayerInfo.Instance.GetSvrDateTime();
        SVF.ItemsParams = RowParams(DateTime.DaysInMonth(now.Year, now.Month));
        SVF.Template = RowItem;
        SVF.RefreshItems();
        BtnGet.Node.SetActive(Logins.HasMonthLoginAwardCanGet);
        SkipToRank((int)Math.Ceiling(Logins.GetMLAShowDay() / (double)DaysPerRow));
    }

    /// <summary>The days of a month in rows of five, each row named by its days joined with "_".</summary>
    public static List<object> RowParams(int days)
    {
        List<object> rows = [];
        for (int first = 1; first <= days; first += DaysPerRow)
        {
            int last = Math.Min(days, first + DaysPerRow - 1);
            rows.Add(string.Join("_", Enumerable.Range(first, last - first + 1).Select(day => day.ToString(CultureInfo.InvariantCulture))));
        }

        return rows;
    }

    /// <summary>Scrolls so that a row (from 1) stands in the middle of the view, or the list stays at its nearer end.</summary>
    public void SkipToRank(int tagetRows)
    {
        int rows = SVF.ItemsParams?.Count ?? 0;
        if (tagetRows < 1 || tagetRows > rows || SVF.ScrollView?.Content is not { } content)
        {
            return;
        }

        float h = SVF.ScrollView.Viewport.Rect.Height;
        float e = SVF.CellSize + SVF.CellSpace;
        int a = (int)Math.Floor(h / e) / 2;
        float offset = tagetRows <= a ? 0
            : tagetRows > rows - a ? SVF.BorderSpace + (rows * e) - h
            : SVF.BorderSpace + ((tagetRows - a - 1) * e);
        content.Node.LocalPosition = new Vector3(0, Math.Max(0, offset), 0);
        SVF.RefreshItems();
    }

    public void OnClickGet()
    {
        if (Logins.HasMonthLoginAwardCanGet)
        {
            Logins.ReqGetMLAAward(null);
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        Logins.MLADataChg += RefreshUI;
        TxtDays.Value = Logins.MLADays.ToString(CultureInfo.InvariantCulture);
        StartCoroutine(DelayRefresh());
    }

    protected override void Uninitialize()
    {
        if (ContinuedLoginMgr.HasInstance)
        {
            Logins.MLADataChg -= RefreshUI;
        }

        base.Uninitialize();
    }

    private IEnumerator DelayRefresh()
    {
        yield return null;
        RefreshUI();
    }
}
