using System.Text.Json.Nodes;

namespace Tussle.Tools.Content;

/// <summary>How the half of a map that is not drawn follows from the half that is.</summary>
internal enum MirrorMode
{
    None,

    /// <summary>The left half is drawn, and reflected to the right.</summary>
    X,

    /// <summary>The top half is drawn, and reflected downwards.</summary>
    Y,

    /// <summary>The left half is drawn, and turned half round the centre.</summary>
    Point,
}

/// <summary>Gives cells, directions and listed objects their twins in the other half of a map.</summary>
internal sealed class MapMirror(MirrorMode mode, int width, int height)
{
    public const string TwinKey = "Twin";

    private const decimal HalfTurn = 3.141592m;

    private bool FlipsX => mode is MirrorMode.X or MirrorMode.Point;

    private bool FlipsY => mode is MirrorMode.Y or MirrorMode.Point;

    public static uint SwapCamp(uint camp) => camp switch
    {
        1 => 2,
        2 => 1,
        _ => camp,
    };

    public (int X, int Y) MirrorCell(int x, int y) => (FlipsX ? width - 1 - x : x, FlipsY ? height - 1 - y : y);

    // An even number of turns points up or down, an odd one to a side.
    public int MirrorTurns(int turns) => (turns % 2 == 0 ? FlipsY : FlipsX) ? (turns + 2) % 4 : turns;

    /// <summary>A copy in the mirrored place and of the other camp, with the changes that its "Twin" names.</summary>
    public JsonObject CreateTwin(JsonObject original, string campKey, string field)
    {
        JsonObject twin = original.DeepClone().AsObject();
        JsonNode? changes = twin.Take(TwinKey);

        Change<decimal[]>(twin, "Pos", field, pos => MirrorPair(pos, width, height, field));
        Change<decimal[][]>(
            twin,
            "NodeList",
            field,
            nodes => new JsonArray([.. nodes.Select(node => MirrorPair(node, width - 1, height - 1, field))]));
        Change<decimal>(twin, "Rot", field, angle => MirrorAngle(angle));
        Change<decimal>(twin, "Angle", field, angle => MirrorAngle(angle));
        Change<uint>(twin, campKey, field, camp => SwapCamp(camp));

        return twin.Override(changes as JsonObject ?? []);
    }

    private static void Change<T>(JsonObject fields, string name, string field, Func<T, JsonNode> change)
    {
        if (fields[name] is { } value)
        {
            fields[name] = change(value.Read<T>($"{field}.{name}", default!));
        }
    }

    private JsonArray MirrorPair(decimal[] pair, int right, int top, string field) => pair is [var x, var y]
        ? [FlipsX ? right - x : x, FlipsY ? top - y : y]
        : throw new MapSourceException(field, "a place to mirror must be written as [x, y]");

    private decimal MirrorAngle(decimal radians)
    {
        decimal sideways = FlipsX ? HalfTurn - radians : radians;
        return FlipsY ? -sideways : sideways;
    }
}
