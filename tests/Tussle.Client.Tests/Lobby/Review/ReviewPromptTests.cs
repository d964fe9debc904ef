/*
 * Checks when the request for a review appears after a promotion, what it stores and how an answer
 * ends it. The constructor installs a ReviewHost as the platform's activity and dates the
 * installation ten days back, so that the waiting rule is met unless a test changes it. Promote
 * raises the wish to ask and ReturnToLobby brings back the main screen, where the prompt may open.
 * ReviewHost then counts the review windows it was asked for, or throws in place of showing one.
 */
using System.Globalization;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Results;
using Tussle.Client.Lobby.Review;
using Tussle.Client.Lobby.Rooms;
using Tussle.Data.Platform;
using Tussle.Data.Settings;
using Tussle.Engine.Services;

namespace Tussle.Client.Tests.Lobby.Review;

public sealed class ReviewPromptTests : LobbyTest
{
    private const int Day = 86400;

    private readonly ReviewHost _host = new();

    /// <summary>
    /// xUnit builds the class anew for each test case, so every case starts with its own host and
    /// this installation date.
    /// </summary>
    public ReviewPromptTests()
    {
        PlatformHost.Activity = _host;
        InstalledDaysAgo(10);
    }

    /// <summary>
    /// The wait is the interval times two to the power of the showings, and both ages must exceed
    /// it: with a day and two showings that is four days, so 3.9 fails and 4.01 passes. Exactly one
    /// day against a wait of one is not yet due. An interval of zero or less turns the prompt off,
    /// however long ago the installation was.
    /// </summary>
    [Theory]
    [InlineData(Day, 0, 1e6, 0.5, false)]
    [InlineData(Day, 0, 1e6, 1.01, true)]
    [InlineData(Day, 0, 1e6, 1, false)]
    [InlineData(0, 0, 1e6, 100, false)]
    [InlineData(-5, 0, 1e6, 100, false)]
    [InlineData(Day, 2, 3.9, 100, false)]
    [InlineData(Day, 2, 4.01, 100, true)]
    [InlineData(Day, 2, 5, 3.9, false)]
    public void ThePromptWaitsTheIntervalDoubledForEachShowingSinceTheLastAndSinceInstallation(
        int interval, int shown, double daysSinceShown, double daysInstalled, bool due)
    {
        Assert.Equal(due, UIHallEvaluate.IsDue(interval, shown, TimeSpan.FromDays(daysSinceShown), TimeSpan.FromDays(daysInstalled)));
    }

    [Fact]
    public void APromotionBringsThePromptOnTheWayBackToTheLobbyAndAgreeingEndsItForGood()
    {
        EnterRankedPlayer();
        Promote();
        ReturnToLobby();
        StepUntil(() => UIHallEvaluate.HasInstance);
        // The showing is counted and the wish cleared as the prompt opens, before the player has
        // answered.
        Assert.Equal(1, UIHallEvaluate.ShowCount);
        Assert.False(UIHallEvaluate.WantShow);
        AssertFits(UIHallEvaluate.Instance);

        Click(UIHallEvaluate.Instance.EvaluateBtn);
        Assert.False(UIHallEvaluate.HasInstance);
        Assert.Equal(1, _host.ReviewsShown);
        Assert.Equal(1, SettingsStore.GetInt(UIHallEvaluate.AgreeKey));

        // Even were the wait long over, an agreed player is never asked again.
        UIHallEvaluate.LastShowTime = DateTime.MinValue;
        Promote();
        ReturnToLobby();
        Run(1);
        Assert.False(UIHallEvaluate.HasInstance);
        // The wish is cleared only by a showing, so it outlives a return on which the prompt was
        // held back.
        Assert.True(UIHallEvaluate.WantShow);
    }

    [Fact]
    public void ARefusalCountsTheShowingSoTheNextPromotionSoonAfterAsksNothing()
    {
        EnterRankedPlayer();
        Promote();
        ReturnToLobby();
        StepUntil(() => UIHallEvaluate.HasInstance);

        Click(UIHallEvaluate.Instance.CancelBtn);
        Assert.False(UIHallEvaluate.HasInstance);
        Assert.Equal(0, _host.ReviewsShown);
        Assert.False(UIHallEvaluate.Agreed);
        string stored = SettingsStore.GetString(UIHallEvaluate.ShowTimeKey);
        Assert.True(DateTime.TryParseExact(stored, "yyyyMMddHHmmss", CultureInfo.InvariantCulture, DateTimeStyles.None, out _));

        Promote();
        ReturnToLobby();
        Run(1);
        // After one showing the wait is two days, and almost no time has passed since.
        Assert.False(UIHallEvaluate.HasInstance);
        Assert.Equal(1, UIHallEvaluate.ShowCount);
        // This proves that the lobby was truly reached, so the prompt's absence is not owed to a
        // failed return.
        Assert.True(HallMainState.IsInstanceActive);
    }

    [Fact]
    public void AgreeingIsKeptWhenTheHostFailsToShowItsReviewWindow()
    {
        // The agreement must be stored whether or not the host's window opens, and the host's
        // exception must not keep the prompt on the screen.
        _host.FailsToShow = true;
        EnterLobby();
        UIHallEvaluate.ShowPopup();
        Run();

        Click(UIHallEvaluate.Instance.EvaluateBtn);

        Assert.True(UIHallEvaluate.Agreed);
        Assert.False(UIHallEvaluate.HasInstance);
    }

    /// <summary>
    /// Each of the first two cases breaks one condition: no review window on the host, or half a
    /// day installed against an interval of one day.
    /// </summary>
    [Theory]
    [InlineData(false, 10, false)]
    [InlineData(true, 0.5, false)]
    [InlineData(true, 10, true)]
    public void WithoutAReviewWindowOrOnAFreshInstallationNothingIsShownOrStored(bool hostHasReview, double installedDays, bool shown)
    {
        _host.HasReview = hostHasReview;
        InstalledDaysAgo(installedDays);
        EnterLobby();
        GlobalConfig.Instance.ReviewWindowShowItvlSec = Day;
        UIHallEvaluate.WantShow = true;

        Assert.Equal(shown, UIHallEvaluate.TryShowPopup());
        Assert.Equal(shown, UIHallEvaluate.HasInstance);
        // A prompt that was held back must leave no count behind, since a count would double the
        // next wait.
        Assert.Equal(shown, SettingsStore.HasKey(UIHallEvaluate.ShowCountKey));
    }

    /// <summary>A player who has played enough for the ranked room, with the prompt's interval at a day.</summary>
    private void EnterRankedPlayer()
    {
        EnterLobby((_, account) => account.Stat.CompetitionCnt = 24);
        GlobalConfig.Instance.ReviewWindowShowItvlSec = Day;
    }

    /// <summary>
    /// The invariant culture keeps the fourteen digits the same whatever calendar the machine uses.
    /// Fractions of a day are allowed.
    /// </summary>
    private static void InstalledDaysAgo(double days) =>
        SettingsStore.SetString("APP_INSTALL_TIME", DateTime.Now.AddDays(-days).ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture));

    /// <summary>The battle's rank panel after a climb from the second dan to the third.</summary>
    private void Promote()
    {
        UIBattleMedalChange.Show(2, 3, 230, 270, 40, 0, 0, callback: null);
        // The panel is left to play out and close by itself, for twenty seconds at the most.
        StepUntil(() => !UIBattleMedalChange.HasInstance, maxSeconds: 20);
    }

    /// <summary>Into a room and back, as after a battle: the lobby's main screen offers its popups again.</summary>
    private void ReturnToLobby()
    {
        Click("Ranked");
        Run();
        Click(UIHallRankingMatch.Instance.Frame.CloseButton!);
        Run();
    }

    private sealed class ReviewHost : StandInActivity
    {
        public bool HasReview { get; set; } = true;

        public bool FailsToShow { get; set; }

        public int ReviewsShown { get; private set; }

        public override bool hasReviewWindow() => HasReview;

        public override void showReviewWindow()
        {
            // Throwing comes before the count, so a failed call is not taken for a review shown.
            if (FailsToShow)
            {
                throw new InvalidOperationException("The store is not reachable.");
            }

            ReviewsShown++;
        }
    }
}
