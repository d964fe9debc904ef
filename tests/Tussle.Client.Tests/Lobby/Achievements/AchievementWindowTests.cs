/*
 * Plays the achievement window inside a running lobby and checks, after each click, both what the
 * widgets show and what AchievementMgr holds. The tests enter the lobby, open the window with
 * "Achievements" and reach a page by its tab: Tab0 is the overview with its star stages, Tab1 and
 * Tab2 list achievement groups. A test that needs something to claim starts with
 * OpenAchievementsAfterAWin, because the win has to be settled before the window opens. GroupCell
 * then finds the row to press, and DismissPopups clears the award popups that a claim brings up.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Achievements;
using Tussle.Client.Lobby.Awards;
using Tussle.Data.Achievements;

namespace Tussle.Client.Tests.Lobby.Achievements;

public sealed class AchievementWindowTests : LobbyTest
{
    /// <summary>
    /// The id under which the server's account keeps the achievement that the client shows as the
    /// first item of group 1. The two must stay the same achievement, or the refused claim would be
    /// set up on the wrong one.
    /// </summary>
    private const uint FirstBattle = 101;
    /// <summary>
    /// Two claims of one star each, one from group 1 and one from group 2, reach this stage
    /// exactly.
    /// </summary>
    private const uint FirstStageStars = 2;
    private const uint GoldSpentGroup = 8;

    private static UIHallAchievement Window => UIHallAchievement.Instance;

    private static AchievementMgr Achievements => AchievementMgr.Instance;

    [Fact]
    public void AClaimedAchievementFliesItsStarAndItsStageThenClaimsFromTheOverview()
    {
        OpenAchievementsAfterAWin();
        Assert.Equal(HallAchievementState.Name, HallScreen);
        UIHallAchievementOV overview = Assert.IsType<UIHallAchievementOV>(Window.CurrentPage);
        // No star is held yet and the first stage asks for two. Once that stage is claimed the
        // same text reads "2/6", as the next stage asks for six and the stars are kept, not spent.
        Assert.Equal(("0", "0/2"), (overview.TxtStarCnt.Value, overview.TxtPro.Value));

        // The summary's words keep room from the sides of their card: the hint ran from edge to edge.
        Node summary = overview.TxtStarCnt.Node.Parent!.Parent!;
        Rect card = summary.RectTransform.WorldRect;
        foreach (Text text in summary.GetComponentsInChildren<Text>().Where(text => text.Node.ActiveInHierarchy))
        {
            Rect words = text.RectTransform.WorldRect;
            Assert.True(Math.Min(words.X - card.X, card.XMax - words.XMax) >= Space.Medium, $"{text.Node.Name} {words} runs to the edge of {card}.");
        }

        Click("Tab1");
        UIHallAchievementOther career = Assert.IsType<UIHallAchievementOther>(Window.CurrentPage);
        Assert.Equal("1", career.Rows[0].Split('_')[0]);
        UIAchievementGroupItem line = GroupCell(career, 1);
        // All three stars of the line are drawn from the start; a claim only changes which of them
        // are lit.
        Assert.Equal((3, 0), (line.Stars.Count(star => star.Node.ActiveSelf), LitStars(line)));

        Click(line.Btn);
        // The count must still be the old one while the star is in flight, so the test stops at
        // the take-off first and waits for the landing only after the old count has been checked.
        StepUntilDone(() => career.IsStarFlying);
        Assert.Equal(("0", "Stars"), (career.TxtStarCnt.Value, career.TxtStarWord.Value));
        DismissPopups();
        StepUntilDone(() => !career.IsStarFlying);
        Assert.Equal(("1", "Star"), (career.TxtStarCnt.Value, career.TxtStarWord.Value));
        Assert.Equal(eAchiState.IsGot, Achievements.GetGroupData(1)!.Items[0].State);
        // The win may have finished other achievements of this kind, so the expected dot is worked
        // out from the data instead of being written down as on or off.
        Assert.Equal(HasClaimable(ACHIEVEMENTTYPE.AchievementUnite), TabDot(1));

        Click("Tab2");
        UIHallAchievementOther battles = Assert.IsType<UIHallAchievementOther>(Window.CurrentPage);
        Click(GroupCell(battles, 2).Btn);
        DismissPopups();
        StepUntilDone(() => !battles.IsStarFlying);
        Assert.Equal(FirstStageStars, Achievements.CurStarCnt);
        Assert.Equal("Stars", battles.TxtStarWord.Value);

        Click("Tab0");
        overview = Assert.IsType<UIHallAchievementOV>(Window.CurrentPage);
        // Looking the stage up by its star count and then comparing it with Items[0] checks the
        // order of the list too: the stage that can be claimed stands first.
        UIAchievementStageItem first = overview.Items.First(item => item.Data!.NeedStarCnt == FirstStageStars);
        Assert.Same(first, overview.Items[0]);
        Assert.True(TabDot(0));
        Click(first.BtnGet);
        DismissPopups();
        // The next stage needs six stars and only two are held, so nothing on the overview is left
        // to claim.
        Assert.False(TabDot(0));
        Assert.Equal(eAchiState.IsGot, first.Data!.State);
        Assert.False(first.BtnGet.Interactable);
        Assert.Equal(Words("Common_Got"), first.TxtBtn.Value);
        Assert.Equal((FirstStageStars.ToString(), "2/6"), (overview.TxtStarCnt.Value, overview.TxtPro.Value));

        UIAchievementStageItem unreached = overview.Items.First(item => item.Data!.State == eAchiState.NotReach);
        Assert.Same(Kit.Art(ButtonKind.Plain), unreached.BtnGet.GetComponent<Image>()!.Sprite);
        // A button in the plain art still takes the press, and answers with a note beside itself.
        Click(unreached.BtnGet);
        Assert.Equal(Words("Achi_Tips_Not"), NoteBy(unreached.BtnGet.Node));

        Click("Back");
        Assert.Equal(HallMainState.Name, HallScreen);
        Assert.False(UIHallAchievement.HasInstance);
    }

    [Fact]
    public void AnUnreachedAchievementOnlyTellsSo()
    {
        // No battle is settled here, so group 1 is still unreached when the window opens.
        EnterLobby();
        Click("Achievements");
        Run();
        Click("Tab1");
        UIAchievementGroupItem line = GroupCell((UIHallAchievementOther)Window.CurrentPage!, 1);
        Assert.True(line.Btn.Node.ActiveInHierarchy);
        Assert.Equal(Words("Common_Unreach"), line.TxtBtn.Value);
        Assert.Same(Kit.Art(ButtonKind.Plain), line.Btn.GetComponent<Image>()!.Sprite);
        Assert.Equal(UISystem.Instance.GetFunTxtGray, line.TxtBtn.Color);

        Click(line.Btn);
        Assert.Equal(Words("Achi_Tips_Not"), NoteBy(line.Btn.Node));
        Assert.Equal(eAchiState.NotReach, Achievements.GetGroupData(1)!.Items[0].State);
    }

    [Fact]
    public void ALargeProgressSetsItsThousandsApart()
    {
        EnterLobby();
        Click("Achievements");
        Run();
        Click("Tab1");
        UIAchievementGroupItem line = GroupCell((UIHallAchievementOther)Window.CurrentPage!, 1);
        AchievementGroupData spending = Achievements.GetGroupData(GoldSpentGroup)!;
        // Only the client's copy of the progress is changed, so nothing redraws by itself; Init
        // puts the gold-spent group into the cell that showed group 1, and 2150 of 5000 must read
        // "2,150/5,000".
        spending.Items[0].CurProg = 2150;

        line.Init(spending, 0);
        Assert.Equal("2,150/5,000", line.TxtPro.Value);
    }

    [Fact]
    public void ARefusedClaimShowsItsReasonAndFliesNoStar()
    {
        OpenAchievementsAfterAWin();
        Click("Tab1");
        UIHallAchievementOther career = (UIHallAchievementOther)Window.CurrentPage!;
        UIAchievementGroupItem line = GroupCell(career, 1);
        // The award is marked as taken on the server alone. The client still believes it can be
        // claimed and sends the request, which the server then refuses.
        Server.Edit(UserId, (work, account) => account.Achievements.Achievements.First(item => item.Id == FirstBattle).IsGetAward = true);

        Click(line.Btn);
        StepUntil(() => Toast is not null);
        // Running on after the toast gives a star that set off late the chance to show itself.
        Run(2);
        Assert.False(career.IsStarFlying);
        Assert.Equal(("0", 0u), (career.TxtStarCnt.Value, Achievements.CurStarCnt));
        Assert.Equal(eAchiState.CanGet, Achievements.GetGroupData(1)!.Items[0].State);
        Assert.True(line.Btn.Node.ActiveInHierarchy);
    }

    /// <summary>Whether the red dot of a tab shows.</summary>
    private static bool TabDot(int tab) =>
        Window.Tabs.GetTabButton(tab)!.Node.GetComponentInChildren<UIState>()!.Img!.Node.ActiveSelf;

    private static bool HasClaimable(ACHIEVEMENTTYPE kind) =>
        Achievements.GetGroupDatas(kind)!.Any(group => group.Items.Any(item => item.State == eAchiState.CanGet));

    /// <summary>
    /// Throws when no shown cell holds the group. Cells that are hidden or have no data yet are
    /// passed over, so the right tab must be open before the call.
    /// </summary>
    private static UIAchievementGroupItem GroupCell(UIHallAchievementOther page, uint group) =>
        page.GetComponentsInChildren<UIAchievementGroupItem>().First(cell => cell.Node.ActiveInHierarchy && cell.Data?.Group == group);

    /// <summary>
    /// A star counts as lit when it is shown and carries its own SprEnable sprite; one that is
    /// shown with another sprite counts as unlit.
    /// </summary>
    private static int LitStars(UIAchievementGroupItem line) =>
        line.Stars.Count(star => star.Node.ActiveSelf && star.ImgIcon.Sprite == star.SprEnable);

    /// <summary>A won battle has finished the first achievement's stage; its popups are put away before the window opens.</summary>
    private void OpenAchievementsAfterAWin()
    {
        EnterLobby();
        Server.Settle(UserId, win: true);
        Run();
        DismissPopups();
        Click("Achievements");
        Run();
    }

    /// <summary>
    /// Clears the award popups in whatever order they come. A UIPopupAward is pressed away once its
    /// button shows; while only UIShowAwards is up, the game just runs on until that changes. The
    /// limit of 20 rounds keeps a popup that never leaves from hanging the test.
    /// </summary>
    private void DismissPopups()
    {
        for (int presses = 0; presses < 20 && (UIPopupAward.HasInstance || UIShowAwards.HasInstance); presses++)
        {
            if (UIPopupAward.HasInstance)
            {
                StepUntil(() => UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
                Click(UIPopupAward.Instance.BtnOk);
            }
            else
            {
                Run();
            }
        }

        Run(3);
    }
}
