using System.Text.Json;
using System.Text.Json.Nodes;

using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

/// <summary>
/// A top-up tile shows a pack's diamonds without its bonus and the bonus as "+N" beside them, so the player reads the
/// bonus as given over what the money buys at the smallest pack's rate: the count shown must buy at least that rate.
/// </summary>
public sealed class ShippedTopUpBonusTests
{
    [Fact]
    public void EveryBonusPackGivesItsBonusOverTheSmallestPacksRate()
    {
        List<JsonObject> packs = DiamondPacks();
        Assert.True(packs.Count >= 2, "the top-up page sells more than one pack");

        JsonObject smallest = packs.MinBy(Rmb)!;
        double smallestRate = (double)Diamonds(smallest) / Rmb(smallest);

        List<string> shortPacks = [];
        foreach (JsonObject pack in packs.Where(pack => Bonus(pack) != 0))
        {
            uint shown = Diamonds(pack) - Bonus(pack);
            double expected = smallestRate * Rmb(pack);
            if (shown < expected)
            {
                shortPacks.Add($"pack {pack["Id"]}: shows {shown} +{Bonus(pack)} for {Rmb(pack)}, the smallest pack's rate gives {expected}");
            }
        }

        Assert.Empty(shortPacks);
    }

    private static List<JsonObject> DiamondPacks()
    {
        string folder = Path.GetFullPath(Path.Combine(HostInfo.DataPath, "..", "..", "content"));
        var sources = new ContentSources(folder, Path.GetTempPath());
        JsonNode table = JsonNode.Parse(
            sources.ReadText("tables/chargeinfo.json"),
            documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;

        return [.. table["Datas"]!.AsArray()
            .OfType<JsonObject>()
            .Where(row => row["Type"]?.GetValue<string>() == "CHARGE_TYPE_COMMOM" && row["Diamond"] is not null)];
    }

    private static uint Rmb(JsonObject row) => row["Rmb"]!.GetValue<uint>();

    private static uint Diamonds(JsonObject row) => row["Diamond"]!.GetValue<uint>();

    private static uint Bonus(JsonObject row) => row["GiveDiamond"]?.GetValue<uint>() ?? 0;
}
