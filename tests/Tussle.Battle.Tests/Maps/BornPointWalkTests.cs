namespace Tussle.Battle.Tests.Maps;

/// <summary>A hero who comes into a shipped map and holds one direction walks off, whatever stands round its born point.</summary>
public sealed class BornPointWalkTests : MapTest
{
    // Long enough to reach whatever stands a few cells beyond the born point, short enough that no wave comes to it.
    private const int WalkMs = 1500;

    // A hero that holds one direction on open ground for the walk covers more than this; one that meets a body head-on
    // stops dead short of it.
    private const double LeastWayCells = 5;

    // How wide a free lane must be beside the hero's line: its body and a little room.
    private const double LaneHalfWidth = 0.45;

    private static readonly Vector2d[] Directions = [V(1, 0), V(-1, 0), V(0, 1), V(0, -1)];

    // Thin Ice, Stormwatch Island and Dune Fort have no born point: their players come in anywhere on safe ground.
    private static readonly uint[] MapsWithBornPoints = [101, 201, 301, 401, 501, 601, 701, 801, 901, 1001, 1101, 1501, 20001, 20002];

    // Each camp's born point in a battle of its own, since the walks from every place of both would outlast some maps' time.
    public static TheoryData<uint, int> BornPointsOfTheMaps
    {
        get
        {
            var data = new TheoryData<uint, int>();
            foreach (var mapId in MapsWithBornPoints)
            {
                data.Add(mapId, 0);
                data.Add(mapId, 1);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(BornPointsOfTheMaps))]
    public void AHeroWalksOffFromEveryBornPlaceInEveryDirection(uint mapId, int bornPointIndex)
    {
        Battle.UseContent(mapId);

        // Every camp has its hero on the field, so that no mode ends the battle for want of an enemy.
        var roleId = ModeRole();
        var players = Map.Config.BornPoints.Select(info => Battle.SpawnPlayer(info.Id, info.Pos, roleId)).ToList();
        var stuck = new List<string>();
        var walks = 0;
        var (info, player) = (Map.Config.BornPoints[bornPointIndex], players[bornPointIndex]);
        var bornPoint = Map.GetBornPointGroup(info.GroupId).GetBornPoint(info.Id)!;
        bornPoint.Locked = false;
        foreach (var start in BornPlaces(bornPoint))
        {
            foreach (var direction in Directions)
            {
                if (!IsOpenGround(start, direction))
                {
                    continue;
                }

                walks++;
                if (WalkedCells(player, start, direction) < LeastWayCells)
                {
                    stuck.Add($"camp {info.Id} from {start} toward {direction}");
                }
            }
        }

        Assert.True(walks > 0, $"On map {mapId} no place of camp {info.Id}'s born point has open ground on any side.");
        Assert.True(stuck.Count == 0, $"On map {mapId} a hero stops dead: {string.Join("; ", stuck)}");
    }

    /// <summary>The role that a mode with a fixed list of roles hands out, or the test's own.</summary>
    private uint ModeRole()
    {
        var options = Battle.Context.Options;
        return options.RoleListType == RoleListType.Fixed && options.RoleList.Count > 0 ? options.RoleList[0] : TestBattle.RoleId;
    }

    /// <summary>The middle of every cell of the born point, and the places where a team's players first stand.</summary>
    private static List<Vector2d> BornPlaces(BornPoint bornPoint)
    {
        var places = new List<Vector2d>();
        var area = bornPoint.Info.Area;
        for (var x = area.Min.x.FixToInt(); x < area.Max.x.FixCeilToInt(); x++)
        {
            for (var y = area.Min.y.FixToInt(); y < area.Max.y.FixCeilToInt(); y++)
            {
                places.Add(V(x + 0.5, y + 0.5));
            }
        }

        for (var seat = 0; seat < 6; seat++)
        {
            places.Add(bornPoint.GetSeatPos(seat));
        }

        return places;
    }

    /// <summary>Whether the cells themselves leave the hero's lane free for the whole walk, so that only a body can stop it.</summary>
    private bool IsOpenGround(Vector2d start, Vector2d direction)
    {
        for (var step = 0.0; step <= LeastWayCells + 1; step += 0.25)
        {
            var (x, y) = (start.x.FixToDouble() + (direction.x.FixToDouble() * step), start.y.FixToDouble() + (direction.y.FixToDouble() * step));
            for (var cellX = (int)Math.Floor(x - LaneHalfWidth); cellX <= (int)Math.Floor(x + LaneHalfWidth); cellX++)
            {
                for (var cellY = (int)Math.Floor(y - LaneHalfWidth); cellY <= (int)Math.Floor(y + LaneHalfWidth); cellY++)
                {
                    if (!Map.Contains(cellX, cellY) || (Map.GetTerrainMask(cellX, cellY) & (PhysicsLayer.Block | PhysicsLayer.Hole)) != 0)
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }

    /// <summary>Holds the direction from the place for the walk, and tells how far along it the hero came.</summary>
    // A mode that plays in rounds brings its players in afresh, so the hero is the player's current one.
    private double WalkedCells(BattlePlayer player, Vector2d start, Vector2d direction)
    {
        Warp(player.RoleEntity!, start.x.FixToDouble(), start.y.FixToDouble());
        Battle.Send(player, new CommandMove { Dir = direction });
        Battle.StepMs(WalkMs);
        Battle.Send(player, new CommandMove { Dir = Vector2d.Zero });
        Battle.Step(2);
        return (player.RoleEntity!.Transform2D.Pos - start).Dot(direction).FixToDouble();
    }
}
