/*
 * Tests a zone that a camp first captures and then has to hold to win. The tests build it from
 * _settings through StartWithArea, move players in and out of it with Put, and read the two bars:
 * the capture under way in CurrentOccupyRatio and each camp's holding progress in CampInfos. Both
 * bars run to 1,000,000, and a frame lasts 40 ms, so the frame counts here follow from the
 * configured times. Settings have to be changed before PlaceArea, and the area can only be read
 * once the battle has started with one placed.
 */
namespace Tussle.Battle.Tests.Modes;

public sealed class CtrlAreaModeTests() : ObjectiveTest<CtrlAreaModeContext>(GameMode.CtrlArea)
{
    private static readonly Vector2d Center = V(15, 24);

    /// <summary>
    /// OccupyTimeMs is looked up by the number of capturing players, and counts past the end of the
    /// list use the last entry: 10 s for one player, 7 s for two or more. Holding the zone for
    /// CtrlTimeMs, 20 s, wins.
    /// </summary>
    private readonly ResCtrlArea _settings = new() { OccupyTimeMs = [10000, 7000], CtrlTimeMs = 20000 };

    private ComCtrlArea Area => Mode.CtrlArea!;

    /// <summary>
    /// One player adds 40 / 10000 of the bar a frame, 4,000, and fills it in exactly 250 frames. At
    /// 7000 ms the step is rounded down to 5,714, so 175 frames reach only 999,950 and a 176th is
    /// needed. The third row shows that a third player adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 250)]
    [InlineData(2, 176)]
    [InlineData(3, 176)]
    public void MorePlayersCaptureFaster(int playerCount, int frames)
    {
        var players = StartWithArea([.. Enumerable.Repeat(1u, playerCount)]);
        Array.ForEach(players, player => player.RoleEntity!.Transform2D.Pos = Center);

        Battle.StepUntil(() => Area.AnyPlayerInArea);

        // The first wait ends in the frame that first counts the players, and that frame already
        // adds to the bar, hence the 1.
        Assert.Equal(frames, 1 + Battle.StepUntil(() => Area.Entity.CampId == 1));
    }

    /// <summary>
    /// The 30 s of waiting exceed the 20 s needed to win, so only the intruder keeps the battle
    /// open: the owner's bar stops one short of 1,000,000 and the zone is in overtime. The battle
    /// ends as soon as the intruder has left.
    /// </summary>
    [Fact]
    public void AnIntruderHoldsTheOwnerJustShortOfWinning()
    {
        var players = StartWithArea(1, 2);
        Put(players[0], Center);
        Battle.StepUntil(() => Area.Entity.CampId == 1);
        Put(players[1], Center);

        Battle.StepMs(30000);
        Assert.Equal((999_999, true, false), (Area.CampInfos[0].OccupyRatio, Area.IsOverTime, Mode.Finished));
        Assert.InRange(players[1].Stat.ModeStat.CtrlArea_FightTimeMs, 30000, 30120);

        Put(players[1], FarAway);
        Assert.True(Mode.Finished);
        Assert.Equal([100u, 0u], CampValues);
    }

    /// <summary>A zone held by one camp and half taken by the other: with both in it, the capture stands still, the
    /// challenger gains nothing, and the holder's progress goes on towards its cap.</summary>
    [Fact]
    public void WhileBothCampsStandInTheZoneOnlyItsHolderGainsAndTheCaptureHolds()
    {
        var players = StartWithArea(1, 2);
        Put(players[1], Center);
        Battle.StepUntil(() => Area.Entity.CampId == 2);
        Put(players[1], FarAway);
        Put(players[0], Center);
        // Four of the ten seconds needed bring the capture to about 400,000; the upper bound below
        // leaves room for the frames spent in Put.
        Battle.StepMs(4000);

        Put(players[1], Center);
        var capture = Area.CurrentOccupyRatio;
        var challenger = Area.CampInfos[0].OccupyRatio;
        var holder = Area.CampInfos[1].OccupyRatio;
        Battle.StepMs(4000);

        // CurrentOccupyingCamp tells who stands in the zone now, with uint.MaxValue for both camps
        // and 0 for nobody. CurrentOccupyCamp is the camp the capture bar belongs to, and
        // Entity.CampId is the holder.
        Assert.Equal(uint.MaxValue, Area.CurrentOccupyingCamp);
        Assert.InRange(capture, 400_000, 500_000);
        Assert.Equal((1u, capture, challenger), (Area.CurrentOccupyCamp, Area.CurrentOccupyRatio, Area.CampInfos[0].OccupyRatio));
        // 4 s of the 20 s needed are a fifth of the bar, 200,000.
        Assert.Equal(holder + 200_000, Area.CampInfos[1].OccupyRatio);
        Assert.Equal(2u, Area.Entity.CampId);
    }

    /// <summary>A held zone with an intruder in it, switched off and on again: off, it counts nobody, so it is neither fought
    /// over nor in its overtime while its bars stand still; on, it counts both camps again from its first frame back.</summary>
    [Fact]
    public void ASwitchedOffZoneCountsNobodyUntilItIsOnAgain()
    {
        var players = StartWithArea(1, 2);
        Put(players[0], Center);
        Battle.StepUntil(() => Area.Entity.CampId == 1);
        Put(players[1], Center);
        Battle.StepMs(30000);
        Assert.True(Area.IsOverTime);

        Area.ModifySelfEnable(false);
        var progress = (Area.CampInfos[0].OccupyRatio, Area.CampInfos[1].OccupyRatio);
        Battle.StepMs(2000);

        Assert.Equal((0u, false, false), (Area.CurrentOccupyingCamp, Area.AnyPlayerInArea, Area.IsOverTime));
        Assert.Equal(progress, (Area.CampInfos[0].OccupyRatio, Area.CampInfos[1].OccupyRatio));
        Assert.False(Mode.Finished);

        Area.ModifySelfEnable(true);
        Battle.Step();

        Assert.Equal((uint.MaxValue, true), (Area.CurrentOccupyingCamp, Area.IsOverTime));
        Assert.False(Mode.Finished);
    }

    /// <summary>
    /// Two seconds give a capture of about 200,000. Once the player has left, the bar stands for 75
    /// frames, 3 s, before it drops for the first time, and it is empty, with no capturing camp,
    /// within 3 s more.
    /// </summary>
    [Fact]
    public void AnAbandonedCaptureWaitsAndThenFades()
    {
        var player = StartWithArea(1)[0];
        Put(player, Center);
        Battle.StepMs(2000);
        player.RoleEntity!.Transform2D.Pos = FarAway;
        Battle.StepUntil(() => !Area.AnyPlayerInArea);
        var reached = Area.CurrentOccupyRatio;

        Assert.Equal(75, 1 + Battle.StepUntil(() => Area.CurrentOccupyRatio < reached));

        Battle.StepMs(3000);
        Assert.Equal(0u, Area.CurrentOccupyCamp);
    }

    /// <summary>
    /// The killer stays at (4, 15) throughout, so it is the victim's place that decides: the first
    /// victim dies in the starting row and is not counted, the second dies in the zone and is.
    /// </summary>
    [Fact]
    public void OnlyKillsAtTheAreaCount()
    {
        var players = StartWithArea(1, 2, 2);
        Kill(players[1], by: players[0]);
        Put(players[2], Center);
        Kill(players[2], by: players[0]);

        Assert.Equal(1, players[0].Stat.ModeStat.CtrlArea_FightKillCnt);
        Assert.Equal(1, players[0].Stat.OtherStat2[Msg.CONDTYPE.AreaKill][2]);
    }

    /// <summary>
    /// No area is placed here, so Area must not be read. At 70 s the battle is past the map's 62 s
    /// and still runs without a winner, but the eight props are there.
    /// </summary>
    [Fact]
    public void TheMapsTimeOnlyDropsThePropsAndNoAreaIsNeeded()
    {
        var crate = DefineDrops();
        Battle.Map.GameTimeSec = 62;
        var players = Start(1, 2);
        Kill(players[1], by: players[0]);
        Assert.Empty(Battle.All(crate));

        StepTo(70000);

        Assert.Equal((8, false, 0u), (Battle.All(crate).Count, Mode.Finished, Mode.GetWinCamp()));
        Assert.Equal([0u, 0u], CampValues);
    }

    /// <summary>
    /// Each row has one bad setting and keeps the other valid, so the message must name the bad
    /// one: a missing list, a zero anywhere in the list, and a zero holding time.
    /// </summary>
    [Theory]
    [InlineData(null, 1000, "OccupyTimeMs")]
    [InlineData(new[] { 1000, 0 }, 1000, "OccupyTimeMs")]
    [InlineData(new[] { 1000 }, 0, "CtrlTimeMs")]
    public void TimesThatCannotBeDividedByAreRefused(int[]? occupyTimeMs, int ctrlTimeMs, string setting)
    {
        _settings.OccupyTimeMs = occupyTimeMs?.ToList();
        _settings.CtrlTimeMs = ctrlTimeMs;
        PlaceArea();

        AssertRefused(setting);
    }

    private void PlaceArea() => Place(Battle.DefineEntity(Coms.Transform(), Coms.Of<ComCtrlArea>(_settings)), Center);

    private BattlePlayer[] StartWithArea(params uint[] camps)
    {
        PlaceArea();
        return Start(camps);
    }
}
