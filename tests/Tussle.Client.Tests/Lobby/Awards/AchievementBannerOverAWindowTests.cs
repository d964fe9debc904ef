/*
 * Checks that an achievement banner raised in the lobby covers none of the usable controls of the
 * match window opened after it. The test sets language and screen size before entering the lobby,
 * shows the banner from the hall state, then enters the match state and compares world rectangles.
 * The banner has to come first, since the case is about a window that opens under one already
 * standing.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Rooms;
using Tussle.Data.Achievements;
using AchievementData = Tussle.Data.Achievements.AchievementData;

namespace Tussle.Client.Tests.Lobby.Awards;

public sealed class AchievementBannerOverAWindowTests : LobbyTest
{
    // Back from a battle the banner came up while no lobby window stood, at its first place; the Standard room then opened
    // with its mode preference button under the banner.
    [Theory]
    [InlineData(Localization.Chinese, 2340, 1080)]
    [InlineData(Localization.English, 1280, 720)]
    public void AWindowOpenedUnderTheBannerKeepsItsButtonsInSight(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        EnterLobby((_, account) => account.Stat.CompetitionCnt = 24);
        HallEmptyState.Enter();
        Run();
        var group = new AchievementGroupData(1);
        group.Items.Add(new AchievementData(group, new Msg.AchievementData { Id = 1, Name = "Wingman" }) { StarCnt = 1 });
        UIPopupAchievement.Show(group.Items[0]);
        Step(1);

        HallNewPvpMatchState.Enter();
        Run(seconds: 0.6f);

        Rect banner = UIPopupAchievement.Instance.ObjShow.RectTransform.WorldRect;
        // Controls that are inactive or not interactable are skipped, as a player could not press
        // them anyway. Collecting paths instead of a count makes a failure name the covered
        // buttons.
        List<string> hidden =
        [
            .. from button in UIHallNewPvpMath.Instance.Node.GetComponentsInChildren<Selectable>()
               where button.Interactable && button.Node.ActiveInHierarchy && button.RectTransform.WorldRect.Overlaps(banner)
               select button.Node.Path,
        ];
        Assert.Empty(hidden);
    }
}
