/*
 * Writes a list of files with their hashes and sizes for each language, and one version code
 * computed over the whole build. Plan takes the outputs known at that moment, so the steps whose
 * files belong in the lists must have been planned before. Build reads those files back from the
 * output folder, so they must be on disk when it runs.
 */
using System.Security.Cryptography;
using System.Text;
using Tussle.Data.Update;

namespace Tussle.Tools.Content;

/// <summary>Describes the finished build to the updater: each language's list of data files, and the version code.</summary>
public sealed class PackageStep : IContentStep
{
    private const string ResourceFolder = "Resources/";
    private const string RecordFolder = ResourceFolder + "Metas/";

    public int Order => 100;

    public IEnumerable<BuildJob> Plan(ContentSources sources)
    {
        // The version code hashes the files in this order, so the sort must not depend on culture
        // or on the order of planning, or the same build could get another code.
        string[] built = [.. sources.Outputs.Order(StringComparer.Ordinal)];
        string[] paths = [.. built.Select(file => Path.GetFullPath(Path.Combine(sources.OutputFolder, file)))];
        return [new BuildJob(ResUtility.FilesName, paths, job => Build(job, built))];
    }

    private static void Build(JobContext job, string[] built)
    {
        // Records are shared by the languages, so they are described once here and appended to
        // each list.
        ListedFile[] records =
        [
            .. from file in built
               where file.StartsWith(RecordFolder, StringComparison.Ordinal)
               let path = Utility.ReplaceSuffix(file[ResourceFolder.Length..], ResUtility.DataSuffix)
               select Describe(ListedFile.ResourceKind, path, Read(job, file)),
        ];

        foreach (ContentLanguage language in ContentLanguage.All)
        {
            string folder = language.AssetPath("");
            IEnumerable<ListedFile> assets =
                from file in built
                where file.StartsWith(folder, StringComparison.Ordinal)
                select Describe(ListedFile.StreamKind, file[folder.Length..], Read(job, file));
            job.WriteText(folder + ResUtility.FilesName, string.Concat(assets.Concat(records).Select(file => file.ToLine() + "\n")));
        }

        job.WriteText(PackagedVersion.FileName, $"{VersionCodeOf(job, built)}");
    }

    private static byte[] Read(JobContext job, string file) => File.ReadAllBytes(Path.Combine(job.Sources.OutputFolder, file));

    private static ListedFile Describe(string kind, string path, byte[] bytes)
    {
        // Encoding comes before hashing, so the listed hash is that of the encoded bytes. The size
        // is in units of 1024 bytes: 1536 bytes are listed as 1.5.
        ResUtility.XorEncode(bytes);
        return new ListedFile(kind, path, Convert.ToHexStringLower(MD5.HashData(bytes)), bytes.Length / 1024f);
    }

    private static int VersionCodeOf(JobContext job, string[] built)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        foreach (string file in built)
        {
            // The path is hashed with the content, so renaming a file also changes the code.
            hash.AppendData(Encoding.UTF8.GetBytes(file));
            hash.AppendData(Read(job, file));
        }

        // Uses the first four bytes of the hash and clears the sign bit, so the code is never
        // negative: four bytes of FF read as -1 and become 2147483647.
        return BitConverter.ToInt32(hash.GetHashAndReset()) & int.MaxValue;
    }
}
