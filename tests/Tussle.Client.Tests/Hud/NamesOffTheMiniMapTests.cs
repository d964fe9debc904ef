using Tussle.Client.Hud;

namespace Tussle.Client.Tests.Hud;

/// <summary>
/// The names over the heroes of Survival keep off the mini map in the screen's corner and the zone's timer under it, as they keep
/// off the mode's bar and the screen's sides.
/// </summary>
public sealed class NamesOffTheMiniMapTests : WorldTest
{
    // An enemy's name was drawn half behind the mini map ("Pel" showing of it). A hero under the map's middle, its name resting
    // over the timer, has it stepped down under both; a hero beside the map's left side, its name resting over the map's
    // middle height, has it stepped aside, as at the screen's side. Either way the name stays near its hero.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(2340, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(2340, 1080, true)]
    public void ANameThatWouldLieOnTheMiniMapStandsClearOfItNearItsHero(int width, int height, bool isBeside)
    {
        Entity other = LoadSurvivalOfHeroesAtTheKeys(width, height);
        UnitHud hud = other.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        Vector3 headroom = other.PerformerCtrl.HudPos - SceneUtility.LogicToScenePos(other.Transform2D.Pos)
            + new Vector3(0, hud.NameNode!.LocalPosition.Y, 0);
        Rect map = PiecesOnScreen(UIMiniMap.Instance.Rc.WorldRect);
        Rect timer = PiecesOnScreen(UIMiniMap.Instance.Tips.RectTransform.WorldRect);
        float nameWidth = FieldOnScreen(OutlinedNameRect(other)).Width;
        Vector2 rest = isBeside ? new Vector2(map.XMin + (nameWidth / 4), map.Center.Y) : new Vector2(map.Center.X, timer.Center.Y);

        Vector2d spot = SpotWhere(headroom, rest);
        HoldFor40Frames(other, spot);

        Rect name = FieldOnScreen(OutlinedNameRect(other));
        Assert.False(name.Overlaps(map), $"The name {name} lies on the mini map {map}.");
        Assert.False(name.Overlaps(timer), $"The name {name} lies on the zone's timer {timer}.");
        // As under the mode's bar, a name with no room left over its hero stands just under the feet at the lowest.
        Vector3 head = OnScreen(other.Transform2D.Pos, headroom);
        float feet = OnScreen(other.Transform2D.Pos, Vector3.Zero).Y;
        Assert.True(name.YMax >= feet - name.Height, $"The name {name} stands further down than just under its hero's feet at {feet}.");
        Assert.True(Math.Abs(name.Center.X - head.X) < 1.5f * name.Width, $"The name {name} stands far beside its hero's head at {head}.");
    }

    // An enemy under the map, its name stepped clear of it, had its figure and bar hidden by the map and the timer's words written
    // over its body: map and timer fade while a hero's body lies under them, as the mode's bar does, and come back once it goes.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheMiniMapFadesWhileAHerosBodyLiesUnderIt(int width, int height)
    {
        Entity other = LoadSurvivalOfHeroesAtTheKeys(width, height);
        var group = UIMiniMap.Instance.Rc.Node.GetComponent<CanvasGroup>();
        Rect map = PiecesOnScreen(UIMiniMap.Instance.Rc.WorldRect);
        Assert.Equal(1, group?.Alpha ?? 1);

        HoldFor40Frames(other, SpotWhere(Vector3.Zero, map.Center));
        Assert.Equal(NameGiveWay.GivenWayAlpha, group?.Alpha ?? 1);

        HoldFor40Frames(other, Host.Transform2D.Pos + V(-3, 0));
        Assert.Equal(1, group?.Alpha ?? 1);
    }

    /// <summary>
    /// Loads Survival at a screen size with every player at the keys, so that the heroes stand where they are put, gives each a
    /// role and returns another player's hero.
    /// </summary>
    private static Entity LoadSurvivalOfHeroesAtTheKeys(int width, int height) =>
        LoadPlayersInRealRoles(width, height, GameMode.Survival).First(hero => hero != Host);

    /// <summary>The place on the map, right of the own hero and over it, where a point so far over a hero is drawn at a pixel.</summary>
    private static Vector2d SpotWhere(Vector3 over, Vector2 pixel)
    {
        Vector2d spot = Host.Transform2D.Pos;
        while (OnScreen(spot, over).X < pixel.X)
        {
            spot += V(0.05, 0);
        }

        while (OnScreen(spot, over).Y < pixel.Y)
        {
            spot += V(0, 0.05);
        }

        return spot;
    }
}
