using Tussle.Engine.Rendering;
using Tussle.Tools.Content.Art;

namespace Tussle.Tools.Content;

/// <summary>
/// Renders the pictures that go with a share, the general picture of the game and the application's icon, to the raw
/// picture files that the sharing manager copies for the platform.
/// </summary>
public sealed class SharePictureStep : IContentStep
{
    // The general picture holds no words, so the English drawing serves every language.
    private const string GeneralSource = "LocalizationTex/English/share_general.svg";
    private const string IconSheet = "UI/Title.sheet.svg";
    private const string IconKey = "UI/Title/AppIcon";
    private const string Folder = "Resources/Icons/Share/";
    private const string RawSuffix = ".bytes";

    public IEnumerable<BuildJob> Plan(ContentSources sources)
    {
        string general = $"{ArtStep.Folder}/{GeneralSource}";
        string sheet = $"{ArtStep.Folder}/{IconSheet}";
        if (File.Exists(sources.FullPath(general)) && File.Exists(sources.FullPath(sheet)))
        {
            yield return new BuildJob(Folder, [general, sheet, ArtStep.StyleFile], job => Build(job, general, sheet)) { Version = "1" };
        }
    }

    private static void Build(JobContext job, string general, string sheet)
    {
        ArtStyle style = new ArtStyle().With(job.Sources.ReadText(ArtStep.StyleFile));

        // The art step reports the faults of both files.
        ArtEntry picture = ArtFile.Read(GeneralSource, job.Sources.ReadText(general), style, (_, _) => { }).Single();
        ArtEntry icon = ArtFile.Read(IconSheet, job.Sources.ReadText(sheet), style, (_, _) => { }).Single(entry => entry.Key == IconKey);
        job.WriteBytes($"{Folder}share_general{RawSuffix}", Render(picture));
        job.WriteBytes($"{Folder}AppIcon{RawSuffix}", Render(icon));
    }

    private static byte[] Render(ArtEntry entry) => new SvgTexture(entry).Render(entry.Width, entry.Height).EncodeToPng();
}
