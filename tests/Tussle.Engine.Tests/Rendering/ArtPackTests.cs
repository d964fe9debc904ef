/*
 * Passes bytes to ArtLibrary.Parse and checks the pack it returns, which reports trouble through
 * its Fault instead of throwing. The path is used only as text for the message, so no file is
 * needed.
 */
using System.Text;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.Tests.Rendering;

/// <summary>The installed drawings, read as the start reads them: a pack that cannot be used says why, for the player.</summary>
public sealed class ArtPackTests
{
    private const string PackPath = "/game/Resources/Art.json";

    private static readonly ArtEntry Drawing = new("UI/Kit/Cell0", 8, 8, [0.5f, 0.5f], default, 100, false, "<svg/>");

    /// <summary>
    /// No file and an empty list both count as missing. Empty, cut off or unreadable text, an
    /// object in place of the list, and a null entry count as damaged.
    /// </summary>
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("", "damaged")]
    [InlineData("[{\"Key\":\"UI/Kit/Ce", "damaged")]
    [InlineData("\u0000\u0001garbage", "damaged")]
    [InlineData("{}", "damaged")]
    [InlineData("[null]", "damaged")]
    [InlineData("[]", "missing")]
    public void APackThatCannotBeUsedHoldsNoDrawingsAndSaysWhy(string? text, string fault)
    {
        ArtPack pack = ArtLibrary.Parse(text is null ? null : Encoding.UTF8.GetBytes(text), PackPath);

        Assert.Empty(pack.Entries);
        Assert.Contains(fault, pack.Fault!.InEnglish);
        Assert.Contains(PackPath, pack.Fault.InEnglish);
        Assert.Equal(fault == "missing" ? "Start_Art_Missing" : "Start_Art_Damaged", pack.Fault.TextKey);
    }

    [Fact]
    public void TheBuiltPackIsReadWhole()
    {
        byte[] written = ArtLibrary.WritePack([Drawing, Drawing with { Key = "UI/Kit/Cell1" }]);

        ArtPack pack = ArtLibrary.Parse(written, PackPath);

        Assert.Null(pack.Fault);
        // The keys are sorted first, so the order in which the pack holds them does not matter.
        Assert.Equal(["UI/Kit/Cell0", "UI/Kit/Cell1"], pack.Entries.Keys.Order());
    }
}
