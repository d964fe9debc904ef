/*
 * Checks the player cards of the statistics popup against real computer battles. Most tests
 * prepare the battle's data, load it, step until the players are in play, open the popup and step
 * once more before reading the cards under its grid. The order matters, as runes and missing
 * players are set in the data before loading, and deaths are caused before the popup opens. The
 * layout tests compare world rectangles, and one test fills a grid of its own without the popup.
 */
using Tussle.Client.Hud;

namespace Tussle.Client.Tests.Hud;

public sealed class ScoreboardTests : WorldTest
{
    [Fact]
    public void APlaceWithoutAPlayerIsAnEmptyCardAndRunelessSlotsShowTheSidesEmptyPicture()
    {
        var info = ComputerBattle(GameMode.Kill);
        // Six places stand three to a side, the own side first. Without the entries at 4 and 5
        // each side has two players, so the third place of each, cards 2 and 5, is empty.
        info.PlayerDatas.RemoveRange(4, 2);
        Load(info);
        StepSeconds(2);

        UIPlayerStatistics.ShowPopup();
        Step();
        var cards = UIPlayerStatistics.Instance.TraGrid.GetComponentsInChildren<UIPlayerStateIcon>().ToList();

        Assert.Equal(6, cards.Count);
        Assert.Equal([true, true, false, true, true, false], cards.Select(card => card.ObaRoot.ActiveSelf));
        // The back picture tells the three kinds of card apart: empty, own side and enemy. An
        // empty card keeps its back, and only its ObaRoot is hidden.
        Assert.Same(cards[2].SprEmpty, cards[2].ImgBack.Sprite);
        Assert.Same(cards[0].SprSelf, cards[0].ImgBack.Sprite);
        Assert.Same(cards[3].SprEnemy, cards[3].ImgBack.Sprite);
        Assert.All(cards[1].Runes, rune => Assert.Same(cards[1].SprREFri, rune.ImgIcon.Sprite));
        Assert.All(cards[3].Runes, rune => Assert.False(rune.TxtName.Node.ActiveSelf));
    }

    // A rune's name is written whole beside its picture, in every language, even the longest one and the longest single
    // word: it stays on the card, clear of the other runes and their names and of its own level, and the room the runes
    // take pushes no portrait off the card's top.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void EveryRunesNameStandsWholeBesideItsPictureOnTheCard(string language)
    {
        // Back to the Wall, the Underdog, Marksman, Hourglass, Fresh Start and Deep Breath: the longest names of each language.
        uint[] longestNames = [1013, 1015, 1003, 1023, 1006, 1022];
        // The language is set before the battle loads and the popup opens, so the names measured
        // below are written in it.
        Localization.Instance.CurrentLanguage = language;
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas[0].IsComputer = false;
        // The page gives the first player all six runes at level 1, and must be in the data before
        // Load. The role is then picked through HostPlayer a second later, when the battle has
        // made that player.
        info.PlayerDatas[0].CrystalPages.Add(new() { Id = 1, Name = "Page", Crystals = [.. longestNames.Select(id => (id, 1u))] });
        Load(info);
        StepSeconds(1);
        GameStuff.HostPlayer!.RandomChangeValidRole();
        StepSeconds(2);

        UIPlayerStatistics.ShowPopup();
        Step();
        UIPlayerStateIcon card = UIPlayerStatistics.Instance.TraGrid.GetComponentsInChildren<UIPlayerStateIcon>().First();
        Rect back = card.ImgBack.RectTransform.WorldRect;
        // Both rectangles lie along the axes, so holding the lowest and highest corners means
        // holding the whole portrait.
        Assert.True(back.Contains(card.ImgHBack.RectTransform.WorldRect.Min) && back.Contains(card.ImgHBack.RectTransform.WorldRect.Max), "The portrait sticks out of the card.");
        foreach (UIPlayerStateIconRune rune in card.Runes)
        {
            Text name = rune.TxtName;
            Rect rect = name.RectTransform.WorldRect;
            // A hidden or empty name could pass the checks of place below without showing
            // anything, so this comes first.
            Assert.True(name.Node.ActiveInHierarchy && name.Value.Length > 0, "Every rune's name shows.");
            Assert.False(name.IsCutShort, $"\"{name.Value}\" is cut short.");
            Assert.True(back.Contains(rect.Min) && back.Contains(rect.Max), $"\"{name.Value}\" {rect} sticks out of the card {back}.");
            Assert.False(rect.Overlaps(rune.ImgLvBack.RectTransform.WorldRect), $"\"{name.Value}\" lies under its level.");
            // The rune itself is left out because its name would overlap itself. Every other rune
            // is tested for both its name and its picture.
            IEnumerable<UIPlayerStateIconRune> others = card.Runes.Where(other => other != rune);
            Assert.All(others, other => Assert.False(
                rect.Overlaps(other.TxtName.RectTransform.WorldRect) || rect.Overlaps(other.ImgIcon.RectTransform.WorldRect),
                $"\"{name.Value}\" {rect} runs into the rune \"{other.TxtName.Value}\"."));
        }
    }

    // A rune's level sits on the corner of its picture and leaves most of the picture to be seen.
    [Fact]
    public void ARunesLevelLeavesMostOfItsPictureClear()
    {
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas[0].IsComputer = false;
        info.PlayerDatas[0].CrystalPages.Add(new() { Id = 1, Name = "Page", Crystals = [(1003, 1u)] });
        Load(info);
        StepSeconds(1);
        GameStuff.HostPlayer!.RandomChangeValidRole();
        StepSeconds(2);

        UIPlayerStatistics.ShowPopup();
        Step();
        UIPlayerStateIconRune rune = UIPlayerStatistics.Instance.TraGrid.GetComponentsInChildren<UIPlayerStateIcon>().First().Runes[0];
        // The share below says nothing about what a player sees unless the level is really drawn.
        Assert.True(rune.ImgLvBack.Node.ActiveInHierarchy, "The rune's level shows.");

        Rect art = rune.ImgIcon.RectTransform.WorldRect;
        Rect covered = art.Intersect(rune.ImgLvBack.RectTransform.WorldRect);
        // Only the part of the level lying on the picture counts. On a picture of 20 by 20, a
        // level covering 10 by 8 of it gives 80 / 400 = 0.2, which just passes.
        float coveredShare = covered.Width * covered.Height / (art.Width * art.Height);
        Assert.True(coveredShare <= 0.2f, $"The level {rune.ImgLvBack.RectTransform.WorldRect} covers {coveredShare:P0} of the rune's picture {art}.");
    }

    [Fact]
    public void OneListOfPlayersHasAsManyCardsAsPlayersInOrder()
    {
        Load(ComputerBattle(GameMode.Kill));
        StepSeconds(2);
        var grid = new Node("Grid");
        List<UIPlayerStateIcon> cards = [];
        var team = GameStuff.GameContext!.PlayerMgr.GetTeam(GameStuff.HostCamp)!.PlayerList;

        // Refreh fills both the grid and the caller's list, so the same pair is handed in again
        // below to see it shrink.
        UIPlayerStatistics.Refreh(grid, cards, team);
        Assert.Equal(team.Count, grid.ChildCount);
        Assert.Equal(team.Select(player => player.UserName), cards.Select(card => card.PlayerName.Value));

        UIPlayerStatistics.Refreh(grid, cards, team.Take(1).ToList());
        // A frame passes before the counts are read, so that cards no longer needed have left the
        // grid as well as the list.
        Step();
        Assert.Single(cards);
        Assert.Equal(1, grid.ChildCount);
        Assert.Equal(team[0].UserName, cards[0].PlayerName.Value);
    }

    // Late in a battle the time since the start is far above the revive delay, so the card must count down to the queued revival.
    [Fact]
    public void AFallenPlayersCardCountsTheSecondsUntilItsRevival()
    {
        Load(ComputerBattle(GameMode.Kill));
        // Half a minute of battle puts the clock well above the time a revival takes, so a card
        // showing elapsed time would not match.
        StepSeconds(30);
        var host = GameStuff.HostPlayer!;
        host.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1.5f);

        UIPlayerStatistics.ShowPopup();
        Step();
        var card = UIPlayerStatistics.Instance.TraGrid.GetComponentsInChildren<UIPlayerStateIcon>().First();
        var context = host.Context;
        // The revive time is a moment on the battle's clock, not a length. With a revival due at
        // 38000 and the clock at 31500, 6500 ms are left. No step comes between drawing the card
        // and this reading, so both use the same clock.
        var leftMs = context.GetPlayerReviveTimeMs(host.ID) - context.FrameSynchr.CurrentTimeMs;

        Assert.True(card.ReviveTimeNode2.ActiveInHierarchy);
        // With more than a second left the expected figure is at least 1, so a card stuck at zero
        // cannot pass.
        Assert.True(leftMs > 1000, $"The revival is {leftMs} ms away.");
        Assert.Equal(Kit.Figure(leftMs / 1000), card.ReviveTime.Value);
    }

    [Fact]
    public void AFallenPlayersBackInTagLeavesTheLevelAndTheNameClear()
    {
        Load(ComputerBattle(GameMode.Kill));
        StepSeconds(20);
        var fallen = GameStuff.HostPlayer!;
        fallen.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1.5f);

        UIPlayerStatistics.ShowPopup();
        Step();
        // The card is found by the fallen player's name, so the test does not depend on where the
        // popup places it.
        var card = UIPlayerStatistics.Instance.TraGrid.GetComponentsInChildren<UIPlayerStateIcon>().First(icon => icon.PlayerName.Value == fallen.UserName);

        // The tag must be showing first, as a hidden one covers nothing whatever its rectangle.
        Assert.True(card.ReviveTimeNode2.ActiveInHierarchy);
        var tag = card.ReviveTimeNode2.RectTransform.WorldRect;
        foreach (var text in new[] { card.TxtGenLv, card.PlayerName })
        {
            var rect = text.Node.RectTransform.WorldRect;
            Assert.False(tag.Overlaps(rect), $"The tag {tag} covers {text.Value} at {rect}.");
        }
    }
}
