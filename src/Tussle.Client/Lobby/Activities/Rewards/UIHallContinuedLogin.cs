/*
 * Fills the login page from ContinuedLoginMgr and redraws it through DaysChangeDlg while it is
 * open. RefreshUI gives the list row numbers only; each UIContinuedLoginItem looks up its own data
 * from its number. The first fill comes a frame after Initialize, through DelayRefresh.
 */
using System.Globalization;
using Tussle.Data.LoginAwards;

namespace Tussle.Client.Lobby.Activities;

/// <summary>The awards for counts of login days: one row for each, claimable once the server grants its day.</summary>
[ResourceConfig("UI/Hall/UIHallContinuedLogin")]
public sealed partial class UIHallContinuedLogin : UIMenu<UIHallContinuedLogin>
{
    public Text TxtPrompt = null!;
    public Text TxtDays = null!;
    public ScrollViewFiller RowFiller = null!;
    public Node RowObj = null!;

    private static ContinuedLoginMgr Logins => ContinuedLoginMgr.Instance;

    public void RefreshUI()
    {
        TxtPrompt.Value = Localization.GetText("CL_Prompt");
        TxtDays.Value = Logins.CLDays.ToString(CultureInfo.InvariantCulture);
        // With a CLCount of 3 the rows receive 0, 1 and 2, the indexes GetCLDataByIdx takes.
        RowFiller.ItemsParams = Enumerable.Range(0, Logins.CLCount).Cast<object>().ToList();
        RowFiller.Template = RowObj;
        RowFiller.RefreshItems();
    }

    public void OnClickClose() => Close();

    protected override void Initialize()
    {
        base.Initialize();
        Logins.DaysChangeDlg += RefreshUI;
        StartCoroutine(DelayRefresh());
    }

    protected override void Uninitialize()
    {
        // Checked first so that closing does not reach for a manager that no longer exists.
        if (ContinuedLoginMgr.HasInstance)
        {
            Logins.DaysChangeDlg -= RefreshUI;
        }

        RowFiller.ItemsParams = null;
        RowFiller.Template = null;
        RowFiller.RefreshItems();
        base.Uninitialize();
    }

    private IEnumerator DelayRefresh()
    {
        yield return null;
        RefreshUI();
        if (RowFiller.ScrollView is { } scroll)
        {
            // Done after the fill: the list returns to its start, and the zero velocity keeps
            // leftover motion from carrying it away again.
            scroll.Content?.Node.LocalPosition = Vector3.Zero;
            scroll.Velocity = Vector2.Zero;
        }
    }
}
