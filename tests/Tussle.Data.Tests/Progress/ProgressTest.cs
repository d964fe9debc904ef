using Tussle.Data.Tests.Holdings;

namespace Tussle.Data.Tests.Progress;

/// <summary>The base of a scenario about what a player earns over days and battles.</summary>
public abstract class ProgressTest : HoldingsTest
{
    /// <summary>
    /// Has the server count a battle of the logged-in player, as if it had just ended, and lets the news arrive. The
    /// battle's own earnings are left out, as they come with a settlement that this does not send.
    /// </summary>
    protected void Settle(bool win, uint kills = 0, bool mvp = false)
    {
        Server.Settle(UserId, win, kills, mvp);
        Run();
    }

    /// <summary>Moves the server's clock to the next midnight and lets the new day reach the player.</summary>
    protected void PassMidnight()
    {
        Server.Time.SetDateToNextMidnight();
        Run();
    }
}
