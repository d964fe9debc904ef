using Tussle.Engine.Rendering;
using Tussle.Tools.Content.Art;

namespace Tussle.Tools.Tests.Content;

public sealed class ArtTests
{
    private const uint Red = 0xFF0000FF;
    private const uint Green = 0xFF00FF00;
    private const uint Blue = 0xFFFF0000;

    private static readonly ArtStyle Style =
        new ArtStyle().With(":root { --red: #F00; --blue: #00F; } /* all */ .full { width: 8; height: 8 }");

    private readonly List<string> _faults = [];

    [Fact]
    public void DrawingsOfASheetTakeItsDefaultsAndPrefix()
    {
        List<ArtEntry> entries = Read("UI/Icons.sheet.svg", """
            <svg width="8" height="8" pixels-per-unit="32">
              <svg id="Plain"/>
              <svg id="Tall/Post" viewBox="-10 -30 20 40" pivot="0 0" border="1 2 3 4" repeat="true" soft="true"/>
            </svg>
            """);

        Assert.Equal(["UI/Icons/Plain", "UI/Icons/Tall/Post"], entries.Select(entry => entry.Key));
        Assert.True(entries[0] is { Width: 8, Height: 8, Pivot: [0.5f, 0.5f], PixelsPerUnit: 32, Repeat: false, Soft: false });
        Assert.True(entries[1] is { Width: 20, Height: 40, Pivot: [0.5f, 0.25f], Repeat: true, Soft: true });
        Assert.Equal(new SpriteBorder(Left: 1, Bottom: 4, Right: 3, Top: 2), entries[1].Border);
        Assert.Equal("Item_7", Read("a.sheet.svg", "<svg prefix='Item_' viewBox='0 0 4 4'><svg id='7'/></svg>")[0].Key);
        Assert.Equal("UI/Logo", Read("UI/Logo.svg", "<svg width='4' height='4'/>")[0].Key);
    }

    [Theory]
    [InlineData("<rect class='full red'/>", Red)]
    [InlineData("<rect class='full red own'/>", Green)]
    [InlineData("<rect class='full red' fill='var(--blue)'/>", Blue)]
    [InlineData("<use href='#box' style='--face: var(--blue)'/>", Blue)]
    [InlineData("<g style='--face: #0F0'><use href='#box'/><use href='#box' x='6' style='--face: #F00'/></g>", Green)]
    [InlineData("<use href='#washed' style='--face: #00F'/><use href='#washed' style='--face: #F00'/>", Red)]
    [InlineData("<use href='#Other'/>", Blue)]
    [InlineData("<rect class='full red'/><rect class='full blue' clip-path='url(#corner)'/>", Red)]
    public void ClassesVariablesAndUsesGiveTheColour(string shapes, uint centre)
    {
        ArtEntry entry = Read("a.sheet.svg", Sheet(shapes))[0];

        Assert.Empty(_faults);
        Assert.Equal(centre, new SvgTexture(entry).Render(8, 8).Row(4)[4]);
    }

    [Theory]
    [InlineData("<rect class='gold'/>", "a/Test: unknown class 'gold'")]
    [InlineData("<rect fill='gold'/>", "a/Test: fill=\"gold\" is no colour")]
    [InlineData("<use href='#box'/>", "a/Test: unknown variable '--face'")]
    [InlineData("<rect fill='url(#missing)'/>", "a/Test: nothing has the id 'missing'")]
    [InlineData("<use href='#Test'/>", "a/Test: a <use> refers to itself")]
    [InlineData("<text>Hi</text>", "a/Test: <text> is not supported")]
    [InlineData("<g id='box'/>", ": the id 'box' is used twice")]
    [InlineData("<g>", ": The 'g' start tag")]
    public void AFaultNamesItsDrawing(string shapes, string fault)
    {
        Read("a.sheet.svg", Sheet(shapes));

        Assert.StartsWith(fault, Assert.Single(_faults));
    }

    private static string Sheet(string shapes) => $$"""
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8">
          <style>.own { fill: #0F0; }</style>
          <defs>
            <rect id="box" class="full" fill="var(--face)"/>
            <linearGradient id="wash"><stop stop-color="var(--face)"/><stop offset="1" stop-color="var(--face)"/></linearGradient>
            <rect id="washed" class="full" fill="url(#wash)"/>
            <clipPath id="corner"><rect width="2" height="2"/></clipPath>
          </defs>
          <svg id="Test">{{shapes}}</svg>
          <svg id="Other" pivot="0 0"><rect class="full blue"/></svg>
        </svg>
        """;

    private List<ArtEntry> Read(string path, string text) =>
        ArtFile.Read(path, text, Style, (key, message) => _faults.Add($"{key}: {message}"));
}
