/*
 * Expands a short, drawn map source into the full lists of a map record. The constructor takes the
 * legend and the drawing out of the source, and Expand then writes sizes, twins, surfaces,
 * terrain, entities, art and born points into that same JSON object and returns it. Listed objects
 * get their twins from their own "Twin" field, while drawn ones follow the cells that the mirror
 * has filled in. Because the lists are appended to in place, Expand must run only once per
 * instance. Bad input ends the work with a MapSourceException.
 */
using System.Text.Json.Nodes;
using Tussle.Battle.Maps;

namespace Tussle.Tools.Content;

/// <summary>Turns a map source into the source of a plain <see cref="MapConfig"/> record.</summary>
internal sealed class MapExpander
{
    private const string CampKey = nameof(FixedEntityConfig.CampId);
    /// <summary>
    /// Each pair holds an even and an odd sprite, so AddSurface picks from 0 to 23.
    /// </summary>
    private const int SpritePairs = 12;
    private const int DegreesPerTurn = 90;

    /// <summary>
    /// A margin that the source omits takes the record's own default, so the number of cells
    /// written agrees with the margins that the record will have.
    /// </summary>
    private static readonly MapConfig Defaults = new();

    private readonly JsonObject _map;
    private readonly MapLegend _legend;
    private readonly MapDrawing _drawing;

    public MapExpander(JsonObject source)
    {
        _map = source;
        // The legend comes first, because the drawing looks up each character in it as it reads
        // the rows.
        _legend = new MapLegend(source);
        _drawing = new MapDrawing(source, _legend);
    }

    public JsonObject Expand()
    {
        _map[nameof(MapConfig.Width)] = _drawing.Width;
        _map[nameof(MapConfig.Height)] = _drawing.Height;

        AddTwins(nameof(MapConfig.BornPoints), campKey: nameof(BornPointInfo.Id));
        AddTwins(nameof(MapConfig.FixedEntities), CampKey);
        AddTwins(nameof(MapConfig.FixedSpawns), CampKey);
        AddTwins(nameof(MapConfig.GridPaths), CampKey);

        List<DrawnCell> cells =
        [
            .. _drawing.GetCells(
                Margin(nameof(MapConfig.ExtL), Defaults.ExtL),
                Margin(nameof(MapConfig.ExtR), Defaults.ExtR),
                Margin(nameof(MapConfig.ExtT), Defaults.ExtT),
                Margin(nameof(MapConfig.ExtB), Defaults.ExtB)),
        ];

        // Surfaces carry no coordinates, so their order in the list is their place: row by row
        // from the bottom, margins included, as GetCells yields them.
        cells.ForEach(AddSurface);
        cells.ForEach(AddTerrain);
        cells.ForEach(AddEntity);

        // Built from the cells with their margins, so that pieces at the map's edge also see the
        // neighbours outside it.
        MapRims rims = new(_legend, cells);
        cells.ForEach(cell => AddArt(cell, rims));
        AddBornPoints(cells);
        return _map;
    }

    // Looks random, but is the same in every build.
    private static double Noise(DrawnCell cell, int salt)
    {
        uint mixed = (uint)((cell.X * 73_856_093) ^ (cell.Y * 19_349_663) ^ (salt * 83_492_791));
        mixed = (mixed ^ (mixed >> 15)) * 0x2C1B3C6D;
        mixed = (mixed ^ (mixed >> 12)) * 0x297A2D39;
        // Keeps the upper 24 bits and divides by 2 to the 24th, so the result is at least 0 and
        // below 1. Callers rely on that when they multiply it by a length to get an index.
        return (mixed >> 8) / (double)(1 << 24);
    }

    private static JsonArray Pair(decimal x, decimal y) => [x, y];

    private int Margin(string name, int fallback) => _map[name].Read(name, fallback);

    private void AddTwins(string listName, string campKey)
    {
        JsonArray list = _map.List(listName);
        // The copy made by ToList allows adding to the list inside the loop, and keeps the new
        // twins from being visited themselves.
        foreach ((int index, JsonObject item) in list.OfType<JsonObject>().Index().ToList())
        {
            // No field, null or false means no twin. True gives a plain twin, and an object also
            // names fields to change in it. The field is removed from the original only after
            // CreateTwin has read it.
            if (item[MapMirror.TwinKey] is { } twin && twin.ToString() != "false")
            {
                list.Add(_drawing.Mirror.CreateTwin(item, campKey, $"{listName}[{index}]"));
            }

            item.Remove(MapMirror.TwinKey);
        }
    }

    // Even and odd sprites alternate like the squares of a chessboard.
    private void AddSurface(DrawnCell cell)
    {
        // For cell (3, 4) with noise 0.5, this is 1 + 2 * 6 = 13. The bit test also gives 0 or 1
        // for the negative coordinates of the margins, where a remainder could be -1.
        int sprite = ((cell.X + cell.Y) & 1) + (2 * (int)(Noise(cell, salt: 0) * SpritePairs));
        _map.List(nameof(MapConfig.GridCfgs)).Add(new JsonObject
        {
            [nameof(GridConfig.SId)] = _legend.GetSurface(cell.Entry),
            [nameof(GridConfig.SIndex)] = sprite,
        });
    }

    private void AddTerrain(DrawnCell cell)
    {
        if (cell.Entry.Terrain == 0)
        {
            return;
        }

        // Under a left-right mirror, 1 turn becomes 3 while 0 stays 0. An entry without turns is
        // written as 0 on both sides.
        int? turns = cell is { IsTwin: true, Entry.Turns: { } drawn } ? _drawing.Mirror.MirrorTurns(drawn) : cell.Entry.Turns;
        _map.List(nameof(MapConfig.TerrainCfgs)).Add(new JsonObject
        {
            [nameof(TerrainConfig.X)] = cell.X,
            [nameof(TerrainConfig.Y)] = cell.Y,
            [nameof(TerrainConfig.Id)] = cell.Entry.Terrain,
            [nameof(TerrainConfig.Flag)] = turns ?? 0,
        });
    }

    private void AddEntity(DrawnCell cell)
    {
        if (cell.Entry.Entity is not { } drawn)
        {
            return;
        }

        // Every cell with this character shares the entry, and a JSON node can have only one
        // parent, so each cell needs its own copy. CreateTwin makes one itself.
        JsonObject entity = cell.IsTwin ? _drawing.Mirror.CreateTwin(drawn, CampKey, MapLegend.Key) : drawn.DeepClone().AsObject();
        entity.Remove(MapMirror.TwinKey);
        // Set last, so the cell's centre replaces any place given in the legend or in its twin's
        // changes.
        entity[nameof(FixedEntityConfig.Pos)] = Pair(cell.X + 0.5m, cell.Y + 0.5m);
        _map.List(nameof(MapConfig.FixedEntities)).Add(entity);
    }

    private void AddDecor(DrawnCell cell)
    {
        string[] choices = cell.Entry.Decor;
        // Each question has its own salt. With one salt for both, only noise below the share, such
        // as 0.08, would get through, and of three choices the first would always be picked.
        if (choices.Length == 0 || Noise(cell, salt: 1) >= cell.Entry.DecorShare)
        {
            return;
        }

        // Somewhere in the middle half of the cell.
        decimal Scatter(int salt) => Math.Round((decimal)(0.25 + (Noise(cell, salt) / 2)), 2);

        _map.List(nameof(MapConfig.ArtRes)).Add(new JsonObject
        {
            [nameof(ArtResConfig.ResPath)] = choices[(int)(Noise(cell, salt: 2) * choices.Length)],
            [nameof(ArtResConfig.Pos)] = Pair(cell.X + Scatter(salt: 3), cell.Y + Scatter(salt: 4)),
        });
    }

    private void AddArt(DrawnCell cell, MapRims rims)
    {
        List<RimPiece> pieces = [.. rims.GetPieces(cell)];
        // Tested before the shore is added: rim pieces displace decorations, but a shore lies
        // together with them.
        if (pieces.Count == 0)
        {
            AddDecor(cell);
        }

        if (rims.GetShore(cell) is { } shore)
        {
            pieces.Add(new RimPiece(shore, Turns: 0));
        }

        foreach (RimPiece piece in pieces)
        {
            _map.List(nameof(MapConfig.ArtRes)).Add(new JsonObject
            {
                [nameof(ArtResConfig.ResPath)] = piece.ResPath,
                [nameof(ArtResConfig.Pos)] = Pair(cell.X + 0.5m, cell.Y + 0.5m),
                [nameof(ArtResConfig.Rot)] = piece.Turns * DegreesPerTurn,
            });
        }
    }

    private void AddBornPoints(List<DrawnCell> cells)
    {
        int unlockSec = _map.Take(nameof(BornPointInfo.UnlockSec), new BornPointInfo().UnlockSec);
        // Twin cells count for the other camp, so drawing camp 1 also yields camp 2. SwapCamp
        // leaves other numbers alone, so their drawn and mirrored cells form one group and must
        // make up one rectangle together.
        var camps = cells
            .Where(cell => cell.Entry.BornPoint != 0)
            .GroupBy(cell => cell.IsTwin ? MapMirror.SwapCamp(cell.Entry.BornPoint) : cell.Entry.BornPoint)
            .OrderBy(camp => camp.Key);

        foreach (IGrouping<uint, DrawnCell> camp in camps)
        {
            (int left, int bottom) = (camp.Min(cell => cell.X), camp.Min(cell => cell.Y));
            (int width, int height) = (camp.Max(cell => cell.X) + 1 - left, camp.Max(cell => cell.Y) + 1 - bottom);
            // The cells are distinct, so they fill their bounding box exactly when the counts
            // agree. An L of 3 cells in a 2 by 2 box fails.
            if (camp.Count() != width * height)
            {
                throw new MapSourceException("Grid", $"the born point of camp {camp.Key} is not one rectangle");
            }

            // Columns 2 to 4 give left 2 and width 3, so the centre is at 3.5. Dividing by a
            // decimal keeps that half.
            _map.List(nameof(MapConfig.BornPoints)).Add(new JsonObject
            {
                [nameof(BornPointInfo.Id)] = camp.Key,
                [nameof(BornPointInfo.UnlockSec)] = unlockSec,
                [nameof(BornPointInfo.Pos)] = Pair(left + (width / 2m), bottom + (height / 2m)),
                [nameof(BornPointInfo.Size)] = Pair(width, height),
            });
        }
    }
}
