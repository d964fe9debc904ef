/*
 * Plans one job for each recipe in the `sounds` folder, and has each job read, synthesise and
 * write one WAV file. The instruments file is no sound itself but an input shared by all recipes,
 * so it gets no job and is listed among the inputs of every other one. A `RecipeException` from
 * reading or rendering becomes a fault at the field that it names.
 */
using System.Text.Json.Nodes;
using Tussle.Engine.Audio;

namespace Tussle.Tools.Content;

/// <summary>Synthesises <c>sounds/[resource key].json</c> into a WAV file. docs/sounds.md describes the recipes.</summary>
public sealed class SoundStep : IContentStep
{
    private const string Folder = "sounds";
    private const string InstrumentsFile = "sounds/instruments.json";

    /// <summary>Raise this whenever the same recipe comes to sound different.</summary>
    private const string SynthesisVersion = "1";

    public IEnumerable<BuildJob> Plan(ContentSources sources)
    {
        var files = sources.Find(Folder, "*.json");
        string[] shared = files.Contains(InstrumentsFile) ? [InstrumentsFile] : [];
        return files.Except(shared).Select(file =>
            new BuildJob(file, [file, .. shared], job => Build(job, file, shared.FirstOrDefault()))
            {
                Version = SynthesisVersion,
                IsThreadSafe = true,
            });
    }

    private static void Build(JobContext job, string file, string? instrumentsFile)
    {
        // Without an instruments file an empty object takes its place, so recipes that name no
        // instrument still build.
        var instruments = instrumentsFile is null ? new JsonObject() : job.ReadJson(instrumentsFile);
        // If either file yields no JSON, the job ends without writing anything.
        if (job.ReadJson(file) is not { } source || instruments is null)
        {
            return;
        }

        try
        {
            // `sounds/ui/click.json` becomes the key `ui/click`; the added 1 skips the slash after
            // the folder.
            var key = Path.ChangeExtension(file, null)[(Folder.Length + 1)..];
            var clip = Synthesizer.Render(key, SoundRecipe.Read(source, instruments));
            job.WriteBytes($"Resources/{key}{WaveFile.Suffix}", WaveFile.Write(clip));
        }
        catch (RecipeException error)
        {
            job.Fault(new SourceLocation(file, error.Field), error.Message);
        }
    }
}
