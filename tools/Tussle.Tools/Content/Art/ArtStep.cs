/*
 * Plans a single job for the whole art folder which reads each file into entries and writes them
 * as one JSON pack. Shared definition files yield no entries themselves; their text goes to
 * ArtFile along with each other file of the same folder.
 */
using Tussle.Engine.Rendering;

namespace Tussle.Tools.Content.Art;

/// <summary>Packs all drawings, each made to stand alone, into one resource. The game rasterises them when it shows them.</summary>
public sealed class ArtStep : IContentStep
{
    public const string Folder = "art";
    public const string StyleFile = $"{Folder}/style.css";

    public IEnumerable<BuildJob> Plan(ContentSources sources)
    {
        IReadOnlyList<string> files = sources.Find(Folder, $"*{ArtFile.Extension}");
        if (files.Count > 0)
        {
            // The search pattern matches the shared files too, so they count among the job's
            // sources.
            yield return new BuildJob(Folder, [StyleFile, .. files], job => Build(job, files)) { Version = "1", IsThreadSafe = true };
        }
    }

    private static void Build(JobContext job, IReadOnlyList<string> files)
    {
        ArtStyle style = new ArtStyle().With(job.Sources.ReadText(StyleFile));
        Dictionary<string, string> fileByKey = [];
        List<ArtEntry> entries = [];
        foreach (string file in files.Where(file => Path.GetFileName(file) != ArtFile.SharedName))
        {
            // For "art/ui/cross.svg" this is "art/ui/shared.defs.svg"; a shared file directly in
            // "art" does not reach into subfolders.
            string sharedFile = file[..(file.LastIndexOf('/') + 1)] + ArtFile.SharedName;
            string? sharedText = files.Contains(sharedFile) ? job.Sources.ReadText(sharedFile) : null;
            foreach (ArtEntry entry in ArtFile.Read(file[(Folder.Length + 1)..], job.Sources.ReadText(file), style, Report, sharedText))
            {
                // The first file to use a key keeps it; a later drawing is reported and left out
                // of the pack.
                if (!fileByKey.TryAdd(entry.Key, file))
                {
                    Report(entry.Key, $"{fileByKey[entry.Key]} has a drawing of this key already");
                    continue;
                }

                entries.Add(entry);
                job.Define(ContentName.Resource, entry.Key);
            }

            void Report(string key, string message) => job.Fault(new SourceLocation(file, key), message);
        }

        job.WriteBytes($"Resources/{ArtLibrary.PackKey}.json", ArtLibrary.WritePack(entries));
    }
}
