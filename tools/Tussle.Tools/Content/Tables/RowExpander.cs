/*
 * Copies a JSON tree and writes out its short forms on the way, leaving the source unchanged.
 * Expand handles one node; the short forms are recognised only as elements of a list, in Append.
 * Loops, groups and grids each hand their results back to Append with the same target, so they can
 * be nested until a plain element remains, which Expand then copies. The variables are immutable,
 * so a value set by a loop or a row is seen only inside it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Variables = System.Collections.Immutable.ImmutableDictionary<string, long>;

namespace Tussle.Tools.Content;

/// <summary>Writes out the short forms of a table source: loops, grids of rows, and formulas.</summary>
internal static partial class RowExpander
{
    public static JsonNode? Expand(JsonNode? source) => Expand(source, Variables.Empty, "");

    private static JsonNode? Expand(JsonNode? node, Variables variables, string path)
    {
        try
        {
            // Nodes that are kept as they are must be cloned, because a JsonNode can have only one
            // parent.
            return node switch
            {
                JsonObject record => ExpandFields(record, variables, path),
                JsonArray list => ExpandList(list, variables, path),
                JsonValue value when value.GetValueKind() == JsonValueKind.String => Formula.Fill((string)value!, variables),
                _ => node?.DeepClone(),
            };
        }
        catch (FormatException error)
        {
            // The innermost Expand adds its path. Outer levels let the TableException pass, as it
            // is no FormatException, so the most exact path survives. A bad loop head or grid row
            // gets the path of its list.
            throw new TableException(path, error.Message);
        }
    }

    private static JsonObject ExpandFields(JsonObject record, Variables variables, string path)
    {
        JsonObject expanded = [];
        foreach ((string name, JsonNode? value) in record)
        {
            expanded[name] = Expand(value, variables, path.Length == 0 ? name : $"{path}.{name}");
        }

        return expanded;
    }

    private static JsonArray ExpandList(JsonArray list, Variables variables, string path)
    {
        JsonArray expanded = [];
        foreach (JsonNode? element in list)
        {
            Append(expanded, element, variables, path);
        }

        return expanded;
    }

    private static void Append(JsonArray target, JsonNode? element, Variables variables, string path)
    {
        switch (element)
        {
            // Loops must be tested first: {"for": "n = 1..2", "each": [...]} loses its "for" and
            // comes back as a group with one field, adding its members once for each n.
            case JsonObject loop when loop["for"] is { } head:
                AppendLoop(target, head.ToString(), Without(loop, "for"), variables, path);
                break;
            // With any further field beside "each", the object is an ordinary record.
            case JsonObject { Count: 1 } group when group["each"] is JsonArray members:
                foreach (JsonNode? member in members)
                {
                    Append(target, member, variables, path);
                }

                break;
            case JsonObject grid when grid["columns"] is JsonArray columns && grid["rows"] is JsonArray rows:
                foreach (JsonNode? row in rows)
                {
                    AppendGridRow(target, columns, row, Without(grid, "columns", "rows"), variables, path);
                }

                break;
            default:
                // The index counts the rows written so far, so paths point into the expanded list,
                // not the source.
                target.Add(Expand(element, variables, $"{path}[{target.Count}]"));
                break;
        }
    }

    private static void AppendLoop(JsonArray target, string head, JsonObject body, Variables variables, string path)
    {
        Match loop = LoopHead().Match(head);
        if (!loop.Success)
        {
            throw new FormatException($"'{head}' is no loop; write \"n = 1..10\" or \"n = 1, 4, 9\"");
        }

        foreach (string range in CommaOutsideBrackets().Split(loop.Groups["ranges"].Value))
        {
            // A single value has no "..", so both ends are the same text and it runs once. "n =
            // 1..3, 7" gives 1, 2, 3 and 7; a range such as 5..4 gives nothing. The ends may use
            // variables of outer loops.
            string[] ends = range.Split("..", 2);
            long last = Formula.Evaluate(ends[^1], variables);
            for (long value = Formula.Evaluate(ends[0], variables); value <= last; value++)
            {
                Append(target, body, variables.SetItem(loop.Groups["name"].Value, value), path);
            }
        }
    }

    /// <summary>Adds the cells to the fields that all rows share. Whole-number cells serve as variables too.</summary>
    private static void AppendGridRow(
        JsonArray target, JsonArray columns, JsonNode? row, JsonObject fields, Variables variables, string path)
    {
        if (row is not JsonArray cells || cells.Count != columns.Count)
        {
            throw new FormatException($"the row {row?.ToJsonString()} needs {columns.Count} cells");
        }

        foreach ((JsonNode? column, JsonNode? cell) in columns.Zip(cells))
        {
            string name = $"{column}";
            // Only JSON whole numbers become variables; "5" in quotes and 1.5 do not.
            if (cell is JsonValue value && value.TryGetValue(out long number))
            {
                variables = variables.SetItem(name, number);
            }

            fields[name] = cell?.DeepClone();
        }

        // Expansion waits until all cells are set, so a formula in one cell can use a number from
        // a column to its right.
        Append(target, fields, variables, path);
    }

    /// <summary>
    /// Returns a deep copy, so that AppendGridRow can add cells to it without changing the source
    /// or the next row.
    /// </summary>
    private static JsonObject Without(JsonObject record, params string[] names) =>
        new(record
            .Where(field => !names.Contains(field.Key))
            .Select(field => KeyValuePair.Create(field.Key, field.Value?.DeepClone())));

    [GeneratedRegex(@"^(?<name>\w+)\s*=(?<ranges>.+)$")]
    private static partial Regex LoopHead();

    /// <summary>
    /// Skips a comma if a closing bracket follows before any opening one: "1, f(2, 3)" splits into
    /// "1" and " f(2, 3)".
    /// </summary>
    [GeneratedRegex(@",(?![^(]*\))")]
    private static partial Regex CommaOutsideBrackets();
}
