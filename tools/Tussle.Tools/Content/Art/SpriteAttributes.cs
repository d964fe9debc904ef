/*
 * Reads the sprite settings of a drawing and wraps its flattened content in an svg document of the
 * right size, ready for the pack. Lookups go through Text, which prefers the drawing's own
 * attribute to the sheet's, and Numbers, which checks count and format. ReadSize adds stricter
 * rules on top, because size and viewBox depend on each other. Bad values throw ArtException,
 * which ArtFile reports.
 */
using System.Globalization;
using System.Xml.Linq;
using Tussle.Engine.Rendering;

namespace Tussle.Tools.Content.Art;

/// <summary>The attributes that say how a drawing becomes a sprite. Those it lacks are taken from its sheet.</summary>
internal sealed class SpriteAttributes(XElement drawing, XElement? sheet)
{
    /// <summary>
    /// SvgFlattener drops these from svg elements, so a drawing that becomes a group does not carry
    /// them along.
    /// </summary>
    public static readonly HashSet<string> Names = ["width", "height", "viewBox", "pivot", "border", "pixels-per-unit", "repeat", "soft"];

    private const int MaxSide = 2048;

    public ArtEntry ToEntry(string key, XElement[] content)
    {
        (int width, int height, float[] view) = ReadSize();
        XElement document = new(
            SvgFlattener.Svg + "svg",
            new XAttribute("width", width),
            new XAttribute("height", height),
            new XAttribute("viewBox", string.Join(' ', view)),
            new XAttribute("preserveAspectRatio", "none"),
            content);

        // The pivot is written in viewBox units from the top left and stored as a fraction with y
        // pointing up. With a viewBox of "0 0 64 32", the pivot "16 8" becomes 0.25 and 1 - 0.25 =
        // 0.75.
        float[] pivot = Numbers("pivot", 2) is [var x, var y] ? [(x - view[0]) / view[2], 1 - (y - view[1]) / view[3]] : [0.5f, 0.5f];
        float pixelsPerUnit = Numbers("pixels-per-unit", 1)?[0] ?? Sprite.DefaultPixelsPerUnit;
        if (pixelsPerUnit <= 0)
        {
            throw new ArtException("pixels-per-unit must be above 0");
        }

        string svg = document.ToString(SaveOptions.DisableFormatting);
        return new ArtEntry(key, width, height, pivot, ReadBorder(width, height), pixelsPerUnit, ReadFlag("repeat"), svg, ReadFlag("soft"));
    }

    private (int Width, int Height, float[] View) ReadSize()
    {
        // A drawing with a size of its own takes no part of the sheet's, except the other side's length.
        bool hasOwnView = drawing.Attribute("viewBox") is not null;
        bool hasOwnSize = drawing.Attribute("width") is not null || drawing.Attribute("height") is not null;
        // Take a sheet with width 64, height 64 and a viewBox. A drawing with only width 32
        // ignores that viewBox, takes the height 64 and gets the view 0 0 32 64.
        float[]? view = hasOwnView || !hasOwnSize ? Numbers("viewBox", 4) : null;
        float width = Side("width") ?? view?[2] ?? throw new ArtException("it needs a width and a height, or a viewBox");
        float height = Side("height") ?? view?[3] ?? throw new ArtException("it needs a width and a height, or a viewBox");
        if (!IsSide(width) || !IsSide(height) || view is [_, _, <= 0, _] or [_, _, _, <= 0])
        {
            throw new ArtException($"its size must be whole numbers from 1 to {MaxSide}");
        }

        return ((int)width, (int)height, view ?? [0, 0, width, height]);

        // A drawing with its own viewBox takes a missing side from that viewBox and not from the
        // sheet's width or height.
        float? Side(string name) => hasOwnView && drawing.Attribute(name) is null ? null : Numbers(name, 1)?[0];

        static bool IsSide(float length) => length is >= 1 and <= MaxSide && float.IsInteger(length);
    }

    private SpriteBorder ReadBorder(int width, int height)
    {
        // One number serves all edges, two are left and right, then top and bottom, and four run
        // left, top, right, bottom. SpriteBorder takes them as left, bottom, right, top, hence the
        // swap in the last case.
        SpriteBorder border = Numbers("border", 1, 2, 4) switch
        {
            [var all] => new SpriteBorder(all, all, all, all),
            [var sides, var ends] => new SpriteBorder(sides, ends, sides, ends),
            [var left, var top, var right, var bottom] => new SpriteBorder(left, bottom, right, top),
            _ => default,
        };
        return border.Left + border.Right <= width && border.Top + border.Bottom <= height
            ? border
            : throw new ArtException("its border is larger than the drawing");
    }

    /// <summary>
    /// A missing flag is false.
    /// </summary>
    private bool ReadFlag(string name) =>
        bool.TryParse(Text(name) ?? bool.FalseString, out bool value)
            ? value
            : throw new ArtException($"{name} must be true or false");

    private string? Text(string name) => (drawing.Attribute(name) ?? sheet?.Attribute(name))?.Value;

    /// <summary>
    /// Returns null if neither drawing nor sheet has the attribute, so callers can fall back to a
    /// default. Spaces and commas both separate, so "0,0 64 32" is four numbers.
    /// </summary>
    private float[]? Numbers(string name, params int[] counts)
    {
        if (Text(name) is not { } text)
        {
            return null;
        }

        string[] words = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return counts.Contains(words.Length) && words.All(word => float.TryParse(word, CultureInfo.InvariantCulture, out _))
            ? [.. words.Select(word => float.Parse(word, CultureInfo.InvariantCulture))]
            : throw new ArtException($"{name}=\"{text}\" must be {string.Join(" or ", counts)} number(s)");
    }
}
