/*
 * Plans one build job per table source and turns each into a protobuf table for every language. A
 * job finds the message type by the file's name, reads and expands the JSON once, then builds the
 * message anew for each language from that same source. Only the English result goes on to the
 * rule check and the linking, which declares the table's row ids and asks for the rows and art it
 * refers to.
 */
using System.Text.Json.Nodes;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Tussle.Tools.Content;

/// <summary>Builds each <c>tables/[name].json</c> into one table file per language; they differ only in their texts.</summary>
public sealed class TableStep : IContentStep
{
    private const string BuiltFolderName = "resbin";

    /// <summary>Where a build keeps its English tables, which are like the others in everything but their texts.</summary>
    public static string BuiltFolder(string outputFolder) => $"{outputFolder}/{ContentLanguage.English.AssetPath(BuiltFolderName)}";

    public IEnumerable<BuildJob> Plan(ContentSources sources)
    {
        IReadOnlyList<string> files = sources.Find("tables", "*.json");
        string[] tables = [.. files.Select(file => Path.GetFileNameWithoutExtension(file))];

        // The names of all tables belong to the version because Link ignores references to tables
        // outside that list: adding or removing one source can change the result of a job whose
        // own inputs stay the same.
        return files.Select(file => new BuildJob(file, [file, .. sources.TextFiles], job => Build(job, file, tables))
        {
            Version = $"{GameCode.Version} {string.Join(' ', tables)}",
        });
    }

    private static void Build(JobContext job, string file, string[] tables)
    {
        string name = Path.GetFileNameWithoutExtension(file);
        if (TableCatalog.Find(name) is not { } type)
        {
            job.Fault(new SourceLocation(file), $"there is no table called '{name}'");
            return;
        }

        if (job.ReadJson(file) is not { } source)
        {
            return;
        }

        // A TableException ends the table at its first problem and becomes a fault at the field it
        // names, whereas the rule check can report several problems in one pass.
        try
        {
            IMessage table = WriteAllLanguages(job, name, type, RowExpander.Expand(source));
            foreach ((string field, string problem) in TableRules.Check(table))
            {
                job.Fault(new SourceLocation(file, field), problem);
            }

            Link(job, file, table, tables);
        }
        catch (TableException error)
        {
            job.Fault(new SourceLocation(file, error.Field), error.Message);
        }
    }

    /// <summary>Returns the English table.</summary>
    private static IMessage WriteAllLanguages(JobContext job, string name, MessageDescriptor type, JsonNode? source)
    {
        Dictionary<ContentLanguage, IMessage> built = [];
        foreach (ContentLanguage language in ContentLanguage.All)
        {
            built[language] = new MessageReader(job.Sources.Texts, language).Read(type, source);
            job.WriteBytes(language.AssetPath($"{BuiltFolderName}/{name}{ResUtility.DataSuffix}"), built[language].ToByteArray());
        }

        return built[ContentLanguage.English];
    }

    private static void Link(JobContext job, string file, IMessage table, string[] tables)
    {
        // Row 1001 of a table "roles" is defined as kind "roles row", name "1001"; a reference
        // resolves only if it builds the same pair.
        foreach (uint id in TableReferences.IdsOf(table))
        {
            job.Define(RowKind(Path.GetFileNameWithoutExtension(file)), $"{id}");
        }

        // A table without a source is a feature that the content leaves out, so its ids are not asked for.
        var references = TableReferences.In(table)
            .Where(reference => tables.Contains(reference.Table))
            .DistinctBy(reference => (reference.Table, reference.Id));
        // An id used by many fields is asked for once, with the first of those fields as its
        // location.
        foreach ((string field, string target, uint id) in references)
        {
            job.Refer(RowKind(target), $"{id}", new SourceLocation(file, field));
        }

        foreach ((string field, string key) in TableReferences.ArtIn(table))
        {
            job.Refer(ContentName.Resource, key, new SourceLocation(file, field));
        }
    }

    private static string RowKind(string table) => $"{table} row";
}
