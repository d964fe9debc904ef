/*
 * Checks how lines of the Linux process map are parsed, and that code pages of the libraries that
 * read SVG drawings can be dropped from memory and come back on use. The second test renders a
 * drawing, measures resident memory through /proc/self/smaps, releases the pages and renders
 * again. It needs Linux, because both proc files are read directly.
 */
using Tussle.Engine.Rendering;
using Tussle.Engine.Services;

namespace Tussle.Engine.Tests.Services;

public sealed class CodePagesTests
{
    private const string Svg =
        "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><circle cx='4' cy='4' r='3' fill='#0f0'/></svg>";

    [Theory]
    [InlineData("7f1b8438c000-7f1b8449c000 r-xp 00012000 08:01 1234    /game/Svg.Skia.dll", 0x7f1b8438c000, 0x110000, "r-p", "Svg.Skia.dll")]
    [InlineData("7f1b80000000-7f1b80200000 r--s 00000000 08:01 1234 /game/Svg.Skia.dll", 0x7f1b80000000, 0x200000, "r-s", "Svg.Skia.dll")]
    [InlineData("7f0f00000000-7f0f00001000 rw-p 00000000 08:01 99 /a folder/with spaces.so", 0x7f0f00000000, 0x1000, "rwp", "with spaces.so")]
    [InlineData("55eb0f6f3000-55eb11d95000 rw-p 00000000 00:00 0                          [heap]", 0, 0, "", null)]
    [InlineData("7f0fa2400000-7f0fa2c00000 rw-p 00000000 00:00 0 ", 0, 0, "", null)]
    public void AMappingLineNamesItsRangeRightsAndFile(string line, long start, long length, string rights, string? file)
    {
        // Parse gives null for a line that names no file, such as [heap], so the expected file is
        // null there too. The length is end minus start: 0x7f1b8449c000 - 0x7f1b8438c000 =
        // 0x110000.
        CodeMapping? mapping = CodeMapping.Parse(line);

        Assert.Equal(file, mapping?.FileName);
        if (mapping is { } parsed)
        {
            // The leading r is fixed text and the execute right is left out, so r-xp is compared
            // as "r-p".
            string parsedRights = $"r{(parsed.IsWritable ? 'w' : '-')}{(parsed.IsShared ? 's' : 'p')}";
            Assert.Equal(((nint)start, (nuint)length, rights), (parsed.Start, parsed.Length, parsedRights));
        }
    }

    [Fact]
    public void TheDrawingReadersCodeGoesAndComesBackWhenADrawingIsRasterisedAgain()
    {
        SvgTexture drawing = new(new ArtEntry("Test/Dot", 8, 8, [0.5f, 0.5f], default, 1, false, Svg));
        // Rendering has to come first: it brings the reader libraries into the process, and its
        // bytes are the reference for the last assertion.
        byte[] before = drawing.Render(16, 16).Bytes;
        string?[] mapped = [.. File.ReadLines("/proc/self/maps").Select(CodeMapping.Parse).Select(mapping => mapping?.FileName)];

        Assert.All(SvgTexture.ReaderLibraries, library => Assert.Contains(library, mapped));
        long resident = ResidentKilobytesOf(SvgTexture.ReaderLibraries);
        Assert.True(SystemMemory.LetCodePagesGo(SvgTexture.ReaderLibraries) >= SvgTexture.ReaderLibraries.Count);
        Assert.True(ResidentKilobytesOf(SvgTexture.ReaderLibraries) < resident);
        Assert.Equal(before, drawing.Render(16, 16).Bytes);
    }

    private static long ResidentKilobytesOf(IReadOnlyList<string> libraries)
    {
        long kilobytes = 0;
        bool inLibrary = false;
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            // A mapping's line starts with its range of addresses; its figures follow, one a line.
            if (line.Split(' ')[0].Contains('-'))
            {
                // A header of some other mapping sets this back to false, so that its figures are
                // not added.
                inLibrary = CodeMapping.Parse(line) is { } mapping && libraries.Contains(mapping.FileName);
            }
            else if (inLibrary && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                // Splitting "Rss:   120 kB" without empty entries leaves the number at index 1.
                kilobytes += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
            }
        }

        return kilobytes;
    }
}
