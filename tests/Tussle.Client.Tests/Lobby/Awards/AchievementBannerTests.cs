/*
 * Drives the achievement banner directly through its static Show and checks its stars, its layer
 * above other popups, its letting presses through, and its release of the showing flag.
 * AchievementMgr.IsShowing is the state shared with the banner: tests that watch it set it to true
 * by hand and expect the banner to clear it when it ends or is taken down.
 */
using Tussle.Client.Lobby.Awards;
using Tussle.Data.Achievements;
using AchievementData = Tussle.Data.Achievements.AchievementData;

namespace Tussle.Client.Tests.Lobby.Awards;

public sealed class AchievementBannerTests : AwardPopupTest
{
    private static UIPopupAchievement Banner => UIPopupAchievement.Instance;

    [Fact]
    public void TheSecondOfThreeShowsThreeStarsTwoLitAndTheNextFollowsInTheSameWindow()
    {
        AchievementGroupData group = Group(3);
        // Without this the wait for the flag to clear below would end at once and prove nothing.
        AchievementMgr.Instance.IsShowing = true;

        UIPopupAchievement.Show(group.Items[1]);

        Assert.Equal("Second", Banner.TxtTitle.Value);
        Assert.Equal([true, true, true, false, false], Banner.Stars.Select(star => star.Node.ActiveSelf));
        // The first star's two sprites serve as the reference for the whole row: lit, lit, unlit
        // for an item with StarCnt 2.
        Assert.Equal([Banner.Stars[0].SprEnable, Banner.Stars[0].SprEnable, Banner.Stars[0].SprDisable],
            Banner.Stars.Take(3).Select(star => star.ImgIcon.Sprite));
        Node window = Banner.Node;
        StepUntil(() => !AchievementMgr.Instance.IsShowing);

        UIPopupAchievement.Show(group.Items[2]);
        Run(seconds: 0.5f);
        Assert.Same(window, Banner.Node);
        Assert.Equal("Third", Banner.TxtTitle.Value);
        StepUntil(() => !UIPopupAchievement.HasInstance);
    }

    [Fact]
    public void APopupOpenedWhileTheBannerShowsGoesUnderIt()
    {
        UIPopupAchievement.Show(Group(2).Items[0]);
        UIPopupDialog.Open1("Title", "Message");
        Step();

        int dialog = UIPopupDialog.Instance.CanvasList.OfType<Canvas>().Max(canvas => canvas.SortingOrder);
        // The banner's lowest canvas is compared with the dialog's highest, so no layer of the
        // dialog can lie over any layer of the banner.
        Assert.True(Banner.CanvasList.OfType<Canvas>().Min(canvas => canvas.SortingOrder) > dialog);
    }

    // Where every place of the banner covers a control, as over the daily tasks' rows, a press on the control still reaches it.
    [Fact]
    public void AControlUnderTheBannerStillTakesItsPress()
    {
        int clicks = 0;
        UIPopupAchievement.Show(Group(2).Items[0]);
        Run(seconds: 0.5f);
        Rect banner = Banner.ObjShow.RectTransform.WorldRect;
        Button under = Kit.Button("Under", "Yes", onClick: () => clicks++);
        Show(under);
        under.RectTransform.AnchoredPosition = banner.Center;
        Step();
        // Guards the test itself: if the button were not under the banner, the click below would
        // succeed for the wrong reason.
        Assert.True(banner.Contains(under.RectTransform.WorldRect.Center), "The banner covers the button.");

        Click(under);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ABannerTakenDownEarlyOrWithoutARowLetsTheNextOneFollow()
    {
        AchievementMgr.Instance.IsShowing = true;
        UIPopupAchievement.Show(Group(2).Items[0]);

        UIPopupAchievement.DestroyInstance();
        Assert.False(AchievementMgr.Instance.IsShowing);

        AchievementMgr.Instance.IsShowing = true;
        // With a null group and a null row there is nothing to show, so Show has to clear the flag
        // and leave no instance behind.
        UIPopupAchievement.Show(new AchievementData(null, null));
        Assert.False(AchievementMgr.Instance.IsShowing);
        Assert.False(UIPopupAchievement.HasInstance);
    }

    private static AchievementGroupData Group(int size)
    {
        string[] names = ["First", "Second", "Third"];
        var group = new AchievementGroupData(1);
        for (int i = 0; i < size; i++)
        {
            // Id and StarCnt are both index + 1, so Items[1] is "Second" with two stars. The names
            // array limits size to 3.
            group.Items.Add(new AchievementData(group, new Msg.AchievementData { Id = (uint)(i + 1), Name = names[i] }) { StarCnt = (uint)(i + 1) });
        }

        return group;
    }
}
