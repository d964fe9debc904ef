using Tussle.Engine.Rendering;
using Tussle.Tools.Content;
using Tussle.Tools.Content.Art;

namespace Tussle.Tools.Tests.Content;

/// <summary>
/// The light that rises from an opened chest stays on through the summary of its contents, after the chest has gone, so its
/// foot fades out instead of ending in a straight edge across the window.
/// </summary>
public sealed class ShippedChestBeamTests
{
    private const string BeamKey = "UI/Award/Beam";

    [Fact]
    public void TheChestBeamFadesOutAtItsFootAndShinesAboveIt()
    {
        ArtEntry beam = ReadShippedDrawing("art/UI/Award.sheet.svg", BeamKey);
        Pixmap picture = new SvgTexture(beam).Render(beam.Width, beam.Height);

        byte foot = BrightestAlpha(picture, picture.Height - 1);
        byte body = BrightestAlpha(picture, picture.Height * 3 / 4);

        Assert.True(foot <= 16, $"the beam's foot row has an alpha of {foot}");
        Assert.True(body >= 128, $"the beam's body has an alpha of {body}");
    }

    private static byte BrightestAlpha(Pixmap picture, int row)
    {
        byte brightest = 0;
        foreach (uint pixel in picture.Row(row))
        {
            brightest = Math.Max(brightest, (byte)(pixel >> 24));
        }

        return brightest;
    }

    private static ArtEntry ReadShippedDrawing(string file, string key)
    {
        string folder = Path.GetFullPath(Path.Combine(HostInfo.DataPath, "..", "..", "content"));
        ArtStyle style = new ArtStyle().With(File.ReadAllText(Path.Combine(folder, ArtStep.StyleFile)));
        List<string> faults = [];
        List<ArtEntry> entries = ArtFile.Read(
            file[(ArtStep.Folder.Length + 1)..], File.ReadAllText(Path.Combine(folder, file)), style, (entry, message) => faults.Add($"{entry}: {message}"));

        Assert.Empty(faults);
        return Assert.Single(entries, entry => entry.Key == key);
    }
}
