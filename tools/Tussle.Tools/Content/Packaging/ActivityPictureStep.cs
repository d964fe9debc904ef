/*
 * Reads one sheet of drawings, renders each entry at its own width and height, and writes the PNG
 * for every language under the last part of the entry's key. The single job is planned only when
 * the sheet exists, and has the style file as a second input because the drawings are read with
 * its styles.
 */
using Tussle.Engine.Rendering;
using Tussle.Tools.Content.Art;

namespace Tussle.Tools.Content;

/// <summary>Renders the activity pages' pictures to the picture files that the pages load by name, in every language.</summary>
public sealed class ActivityPictureStep : IContentStep
{
    private const string Source = "respics/Respics.sheet.svg";
    private const string Folder = "respics";

    public IEnumerable<BuildJob> Plan(ContentSources sources)
    {
        if (File.Exists(sources.FullPath(Source)))
        {
            yield return new BuildJob(Source, [Source, ArtStep.StyleFile], Build) { Version = "1" };
        }
    }

    private static void Build(JobContext job)
    {
        ArtStyle style = new ArtStyle().With(job.Sources.ReadText(ArtStep.StyleFile));
        List<ArtEntry> pictures = ArtFile.Read(
            "Respics.sheet.svg", job.Sources.ReadText(Source), style, (key, message) => job.Fault(new SourceLocation(Source, key), message));
        foreach (ArtEntry picture in pictures)
        {
            byte[] png = new SvgTexture(picture).Render(picture.Width, picture.Height).EncodeToPng();
            // "a/b/c" gives "c". Without a slash LastIndexOf returns -1, so the slice starts at 0
            // and keeps the whole key.
            string name = picture.Key[(picture.Key.LastIndexOf('/') + 1)..];
            foreach (ContentLanguage language in ContentLanguage.All)
            {
                job.WriteBytes(language.AssetPath($"{Folder}/{name}{ResUtility.DataSuffix}"), png);
            }
        }
    }
}
