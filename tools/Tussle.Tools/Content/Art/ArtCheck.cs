/*
 * Renders each SVG drawing of the art library at thumbnail size and reports those that throw or
 * come out with nothing but zero bytes. The renders run in parallel, but FindFault only returns
 * its verdict, and Check passes the faults on one after another.
 */
using Tussle.Engine.Rendering;

namespace Tussle.Tools.Content.Art;

/// <summary>Every drawing can be rasterised and shows something.</summary>
public sealed class ArtCheck : IContentCheck
{
    private const int ThumbnailSide = 32;

    public void Check(CheckContext check)
    {
        List<SvgTexture> drawings = [.. ArtLibrary.Keys.Select(ArtLibrary.LoadTexture).OfType<SvgTexture>()];
        // AsOrdered keeps the faults in the order of the library's keys, whichever render finishes
        // first.
        foreach ((string key, string? fault) in drawings.AsParallel().AsOrdered().Select(drawing => (drawing.Name, FindFault(drawing))))
        {
            if (fault is not null)
            {
                check.Fault(new SourceLocation(ArtStep.Folder, key), fault);
            }
        }
    }

    private static string? FindFault(SvgTexture drawing)
    {
        try
        {
            bool showsSomething = drawing.Render(ThumbnailSide, ThumbnailSide).Bytes.AsSpan().ContainsAnyExcept((byte)0);
            return showsSomething ? null : "it shows nothing; are its shapes inside its box?";
        }
        catch (Exception exception)
        {
            return $"it cannot be drawn: {exception.Message}";
        }
    }
}
