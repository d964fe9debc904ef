/*
 * Lays out the drawings whose keys share a prefix as gallery scenes, one per page. ScenesFor only
 * splits the keys and names the pages; the camera, grid and cells are made when a scene's delegate
 * runs.
 */
using System.Numerics;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Tools.Gallery;

/// <summary>Pages of drawings in a grid, each with its name, its size and a dot on its pivot. One world unit is one pixel.</summary>
internal static class ContactSheet
{
    private const int DrawingsPerPage = 60;
    private const float CaptionHeight = 30;
    private const float CaptionSize = 12;
    private const float Gap = 6;
    private const float MaxZoom = 3;

    public static IEnumerable<GalleryScene> ScenesFor(string prefix)
    {
        string[][] pages = [.. ArtLibrary.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).Chunk(DrawingsPerPage)];
        string name = $"Art-{prefix.Replace('/', '-')}".TrimEnd('-');
        // The caption drops the folders that the prefix spells out: "ui/ic" cuts "ui/" from each
        // key, and a prefix without a slash cuts nothing, as -1 + 1 is 0.
        int sharedLength = prefix.LastIndexOf('/') + 1;
        return pages.Select((keys, page) => new GalleryScene(page == 0 ? name : $"{name}-{page + 1}", _ => Build(keys, sharedLength)));
    }

    private static void Build(string[] keys, int sharedLength)
    {
        GalleryStage.AddCamera(Screen.Height, Color.FromRgb(0x2E2A5C));
        // For 60 keys at 16:9 this is the root of 96, rounded up to 10 columns, and so 6 rows.
        int columns = (int)MathF.Ceiling(MathF.Sqrt(keys.Length * Screen.Aspect * 0.9f));
        int rows = (keys.Length + columns - 1) / columns;
        Vector2 cell = Screen.Size / new Vector2(columns, rows);
        for (int i = 0; i < keys.Length; i++)
        {
            // The origin is the screen's centre and y grows upwards, so the row is counted from
            // the top to put the first key in the upper left corner.
            Vector2 corner = new Vector2(i % columns, rows - 1 - i / columns) * cell - Screen.Size / 2;
            AddCell(keys[i], keys[i][sharedLength..], new Rect(corner, cell).Inflate(-Gap / 2));
        }
    }

    private static void AddCell(string key, string caption, Rect cell)
    {
        Sprite sprite = Props.Art(key);
        Rect room = Rect.FromMinMax(cell.XMin, cell.YMin + CaptionHeight, cell.XMax, cell.YMax);
        // Large drawings shrink to fit above the caption; small ones grow at most threefold.
        float zoom = MathF.Min(MaxZoom, MathF.Min(room.Width / sprite.Size.X, room.Height / sprite.Size.Y));
        Rect frame = new(room.Center - sprite.Size * zoom / 2, sprite.Size * zoom);
        Vector2 pivot = frame.Min + sprite.Pivot * frame.Size;

        Props.Box(frame, Color.FromRgb(0x7B76B8));
        Props.Picture(key, pivot.X, pivot.Y, zoom * sprite.PixelsPerUnit);
        if (sprite.Pivot != new Vector2(0.5f))
        {
            Props.Box(new Rect(pivot, Vector2.Zero).Inflate(2), Color.Red);
        }

        float size = MathF.Min(CaptionSize, cell.Width / Font.Bold.Measure(caption));
        Props.Label($"{caption}\n{sprite.Size.X} × {sprite.Size.Y}", cell.Center.X, frame.YMin - CaptionHeight / 2, size);
    }
}
