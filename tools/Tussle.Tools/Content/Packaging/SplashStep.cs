/*
 * Picks one entry out of the title sheet, renders it enlarged and writes the PNG below the asset
 * folder. The job is planned only when the sheet exists. The entry must then occur in it exactly
 * once, because Single throws otherwise.
 */
using Tussle.Engine.Rendering;
using Tussle.Tools.Content.Art;

namespace Tussle.Tools.Content;

/// <summary>Renders the splash drawing to the picture file that the desktop's splash list names.</summary>
public sealed class SplashStep : IContentStep
{
    private const string Sheet = "UI/Title.sheet.svg";
    private const string Key = "UI/Title/Splash";
    private const int Scale = 2;

    public IEnumerable<BuildJob> Plan(ContentSources sources)
    {
        const string source = $"{ArtStep.Folder}/{Sheet}";
        if (File.Exists(sources.FullPath(source)))
        {
            yield return new BuildJob(source, [source, ArtStep.StyleFile], job => Build(job, source)) { Version = "1" };
        }
    }

    private static void Build(JobContext job, string source)
    {
        ArtStyle style = new ArtStyle().With(job.Sources.ReadText(ArtStep.StyleFile));

        // The art step reports the sheet's faults.
        ArtEntry splash = ArtFile.Read(Sheet, job.Sources.ReadText(source), style, (_, _) => { }).Single(entry => entry.Key == Key);
        // Both sides are scaled alike, so the proportions hold: a drawing of 400 by 300 gives 800
        // by 600 pixels.
        Pixmap pixels = new SvgTexture(splash).Render(splash.Width * Scale, splash.Height * Scale);
        job.WriteBytes($"{ResUtility.AssetDir}/splash/tussle.png", pixels.EncodeToPng());
    }
}
