/*
 * Splits a string of day numbers joined with "_" and gives each cell of the row the login data of
 * its day.
 */
using System.Globalization;
using Tussle.Data.LoginAwards;

namespace Tussle.Client.Lobby.Activities;

/// <summary>A row of five days of the month's login calendar.</summary>
public sealed partial class UIRewardsMLARowItem : Component, ITemplateRoot, IScrollViewFillItem
{
    public UIRewardsMLAAwardItem[] Items = [];

    public void SetFillParam(object? p, int idx)
    {
        if (p is null)
        {
            Array.ForEach(Items, item => item.Clear());
            return;
        }

        string[] days = Convert.ToString(p, CultureInfo.InvariantCulture)!.Split('_');
        for (int i = 0; i < Items.Length; i++)
        {
            // A missing part, an unreadable number and a day without data all end as null, which
            // clears the cell. The row "31" therefore fills the first cell and empties the other
            // four.
            MonthLoginAwardDataCell? cell = i < days.Length && uint.TryParse(days[i], CultureInfo.InvariantCulture, out uint day)
                ? ContinuedLoginMgr.Instance.GetMLACellData(day)
                : null;
            if (cell is null)
            {
                Items[i].Clear();
            }
            else
            {
                Items[i].SetContent(cell);
            }
        }
    }
}
