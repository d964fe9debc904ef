using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tussle.Battle.Entities;

namespace Tussle.Tools.Content;

/// <summary>Builds the stored files of per-id records, for every step that makes such records.</summary>
public static class RecordFiles
{
    private const string IdField = "ResId";

    /// <summary>The texts that a role's screens show for each skill of its slots.</summary>
    private static readonly string[] SkillTexts = ["Name", "Desc", "Desc2"];

    private static readonly Lazy<Dictionary<string, Type>> ClassByFolder = new(() => GameCode.Classes
        .Where(type => type.HasAttr<ResourceAttribute>(inherit: false))
        .ToDictionary(type => Path.GetFileName(type.GetFirstAttr<ResourceAttribute>()!.ResFolderName)));

    /// <summary>The record class that is stored in a folder, given without its parents: "SkillRes" or "MapRes".</summary>
    public static Type? FindClass(string folder) => ClassByFolder.Value.GetValueOrDefault(folder);

    /// <summary>The id that a file's name starts with, as in "1001.json" or "1001-fireball.json".</summary>
    public static uint? IdOf(string file) =>
        uint.TryParse(Path.GetFileName(file).Split('-', '.')[0], NumberStyles.None, CultureInfo.InvariantCulture, out uint id)
            ? id
            : null;

    /// <summary>Compiles a source and writes it where the record class is stored, once per language if it is stored so.</summary>
    public static void Build(JobContext job, Type type, uint id, JsonNode source, SourceLocation location)
    {
        ResourceAttribute storage = type.GetFirstAttr<ResourceAttribute>()!;
        string path = $"{storage.ResFolderName}/{id}";
        FillInId(job, type, id, source, location);
        job.Define(type.Name, $"{id}");

        if (storage.StoregeType == ResStorageType.StreamingAssets)
        {
            BuildPerLanguage(job, type, path + ResUtility.DataSuffix, source, location);
        }
        else if (new RecordCompiler(job).Compile(source, type, location) is { } stored)
        {
            string text = Json.ToText(stored);
            if (Load(job, type, text, location) is EntityRes { Type: EntityType.Player } role)
            {
                ReferToRoleTexts(job, role, location);
            }

            job.WriteText($"Resources/{path}.json", text);
        }
    }

    /// <summary>Compiles a source into the data file of that path in every language.</summary>
    public static void BuildPerLanguage(JobContext job, Type type, string path, JsonNode source, SourceLocation location)
    {
        foreach (ContentLanguage language in ContentLanguage.All)
        {
            if (new RecordCompiler(job, language).Compile(source, type, location) is { } stored)
            {
                job.WriteText(language.AssetPath(path), Json.ToText(stored));
            }
        }
    }

    // Record classes refuse values that would hang or crash a battle when they are read.
    private static object? Load(JobContext job, Type type, string text, SourceLocation location)
    {
        try
        {
            return Json.Read(text, type);
        }
        catch (JsonException error)
        {
            job.Fault(location, $"the game refuses it: {error.Message}");
            return null;
        }
    }

    // The lobby and the battle screen find a role's name and its skills' texts by their ids.
    private static void ReferToRoleTexts(JobContext job, EntityRes role, SourceLocation location)
    {
        job.Refer(ContentName.Text, $"Entity_{role.ResID}_Name", location);
        foreach (uint skill in ComBase.GetComMeta<SkillResMeta>(role)?.DefaultSkills ?? [])
        {
            foreach (string text in SkillTexts)
            {
                job.Refer(ContentName.Text, $"Skill_{skill}_{text}", location);
            }
        }
    }

    private static void FillInId(JobContext job, Type type, uint id, JsonNode source, SourceLocation location)
    {
        string? name = StoredFields.Of(type).Keys.FirstOrDefault(key => key.Equals(IdField, StringComparison.OrdinalIgnoreCase));
        if (name is null || source is not JsonObject fields)
        {
            return;
        }

        fields[name] ??= id;
        if ($"{fields[name]}" != $"{id}")
        {
            job.Fault(location.Child(name), $"differs from the id {id} in the file's name");
        }
    }
}
