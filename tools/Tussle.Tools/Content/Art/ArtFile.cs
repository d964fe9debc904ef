/*
 * Turns the text of one SVG file into art entries. Read parses it, puts the folder's shared
 * elements in front and lays the styles found over the common style; a sheet then yields an entry
 * for each svg child that can be read, any other file one for itself. SvgFlattener makes a
 * drawing's content stand alone, and SpriteAttributes adds its size and sprite settings.
 * ArtException and XmlException end at the report callback, so the caller still gets the entries
 * that could be read.
 */
using System.Xml;
using System.Xml.Linq;
using Tussle.Engine.Rendering;

namespace Tussle.Tools.Content.Art;

/// <summary>Reads one source file of art: a single drawing, or a sheet of many.</summary>
internal static class ArtFile
{
    public const string Extension = ".svg";
    public const string SheetExtension = ".sheet.svg";

    /// <summary>A file whose definitions and styles every other file of its folder can use.</summary>
    public const string SharedName = "shared.defs.svg";

    /// <param name="path">From the art folder, with forward slashes.</param>
    /// <param name="report">Told of each fault: the drawing's key, or nothing for the file, and what is wrong.</param>
    /// <param name="sharedText">The folder's <see cref="SharedName"/>, if it has one.</param>
    public static List<ArtEntry> Read(
        string path, string text, ArtStyle commonStyle, Action<string, string> report, string? sharedText = null)
    {
        try
        {
            XElement root = XElement.Parse(text);
            // Shared elements go first so that a style rule of the file itself, read later,
            // replaces a shared one of the same name. Adding null adds nothing.
            root.AddFirst(sharedText is null ? null : XElement.Parse(sharedText).Elements());
            ArtStyle style =
                commonStyle.With(string.Concat(root.Descendants().Where(e => e.Name.LocalName == "style").Select(e => e.Value)));
            // Without a prefix attribute, "ui/icons.sheet.svg" gives keys that begin with
            // "ui/icons/"; "ui/cross.svg" becomes the key "ui/cross".
            return path.EndsWith(SheetExtension, StringComparison.Ordinal)
                ? ReadSheet(root.Attribute("prefix")?.Value ?? path[..^SheetExtension.Length] + "/", root, style, report)
                : [ReadDrawing(path[..^Extension.Length], root, null, style, IndexById(root.Descendants()))];
        }
        catch (Exception exception) when (exception is ArtException or XmlException)
        {
            report("", exception.Message);
            return [];
        }
    }

    private static List<ArtEntry> ReadSheet(string prefix, XElement sheet, ArtStyle style, Action<string, string> report)
    {
        if (sheet.Elements().FirstOrDefault(e => e.Name.LocalName is not ("svg" or "defs" or "style" or "title")) is { } stray)
        {
            throw new ArtException($"a sheet holds <defs>, <style> and <svg id=\"…\"> drawings, but no <{stray.Name.LocalName}>");
        }

        Dictionary<string, XElement> elementsById = IndexById(sheet.Descendants());
        List<ArtEntry> entries = [];
        foreach (XElement drawing in sheet.Elements().Where(element => element.Name.LocalName == "svg"))
        {
            // A missing id throws outside the inner try and so ends the whole sheet, whereas a
            // fault inside it costs only the one drawing.
            string key = prefix + (drawing.Attribute("id")?.Value ?? throw new ArtException("a drawing has no id"));
            try
            {
                entries.Add(ReadDrawing(key, drawing, sheet, style, elementsById));
            }
            catch (Exception exception) when (exception is ArtException or XmlException)
            {
                report(key, exception.Message);
            }
        }

        return entries;
    }

    private static ArtEntry ReadDrawing(
        string key, XElement drawing, XElement? sheet, ArtStyle style, Dictionary<string, XElement> elementsById) =>
        new SpriteAttributes(drawing, sheet).ToEntry(key, new SvgFlattener(style, elementsById).Flatten(drawing));

    /// <summary>
    /// The shared elements are in the tree by now, so an id of theirs clashes with the same id in
    /// the file.
    /// </summary>
    private static Dictionary<string, XElement> IndexById(IEnumerable<XElement> elements)
    {
        Dictionary<string, XElement> elementsById = [];
        foreach (XElement element in elements)
        {
            if (element.Attribute("id")?.Value is { } id && !elementsById.TryAdd(id, element))
            {
                throw new ArtException($"the id '{id}' is used twice");
            }
        }

        return elementsById;
    }
}
