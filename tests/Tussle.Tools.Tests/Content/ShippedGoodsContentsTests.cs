using System.Text.Json;
using System.Text.Json.Nodes;

using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

/// <summary>
/// A shop bundle's buy box lists every award of every entry of its contents in turn, so an award that two entries both
/// give stands there twice, as two like cells where the player expects one with the sum.
/// </summary>
public sealed class ShippedGoodsContentsTests
{
    [Fact]
    public void NoGoodsGivesOneAwardInTwoOfItsEntries()
    {
        string folder = Path.GetFullPath(Path.Combine(HostInfo.DataPath, "..", "..", "content"));
        var sources = new ContentSources(folder, Path.GetTempPath());
        JsonNode table = JsonNode.Parse(
            sources.ReadText("tables/goodsinfo.json"),
            documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;

        List<JsonObject> goods = [.. Descendants(table).Where(node => node["LotteryAwards"] is JsonArray && node["Id"] is not null)];
        Assert.NotEmpty(goods);

        List<string> repeated = [];
        foreach (JsonObject row in goods)
        {
            HashSet<string> given = [];
            foreach (JsonNode? entry in row["LotteryAwards"]!.AsArray())
            {
                HashSet<string> ofThisEntry = [.. entry!["Awards"]!.AsArray().Select(award => Identity(award!.GetValue<string>()))];
                repeated.AddRange(ofThisEntry.Where(award => !given.Add(award)).Select(award => $"goods {row["Id"]}: {award}"));
            }
        }

        Assert.Empty(repeated);
    }

    // "CRYSTAL 1003 10" is rune 1003, ten of it; "LOTTERY_TICKET 5" and "HEAD_PIC 202" are one kind each.
    private static string Identity(string award)
    {
        string[] words = award.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length >= 3 ? string.Join(' ', words[..^1]) : words[0];
    }

    private static IEnumerable<JsonObject> Descendants(JsonNode? node)
    {
        if (node is JsonObject item)
        {
            yield return item;
        }

        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject obj => obj.Select(pair => pair.Value),
            JsonArray array => array,
            _ => [],
        };
        foreach (JsonObject found in children.SelectMany(Descendants))
        {
            yield return found;
        }
    }
}
