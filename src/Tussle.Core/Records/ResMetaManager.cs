using System.Globalization;
using System.Text.Json;

namespace Tussle.Core.Records;

/// <summary>The records of one class, one file per id, each read on its first request and kept until the files change.</summary>
[AutoCreateSingleton]
public sealed class ResMetaManager<T> : Singleton<ResMetaManager<T>>
    where T : class
{
    private readonly Dictionary<uint, T?> _resTable = [];
    private readonly ResourceAttribute _resAttr = typeof(T).GetFirstAttr<ResourceAttribute>()
        ?? throw new InvalidOperationException($"{typeof(T).Name} has no Resource attribute that says where its files are.");

    /// <summary>The record of an id, or null. A record that cannot be had is not looked for again until the next reload.</summary>
    public T? GetRes(uint resID)
    {
        if (!_resTable.TryGetValue(resID, out T? record))
        {
            record = LoadAs<T>(resID.ToString(CultureInfo.InvariantCulture));
            _resTable[resID] = record;
        }

        return record;
    }

    /// <summary>Puts a record made in code in the place of a file, until the next reload.</summary>
    public void SetRes(uint resID, T? record) => _resTable[resID] = record;

    /// <summary>Reads a file of this class's folder as another class, without keeping it.</summary>
    public T2? LoadAs<T2>(string name)
        where T2 : class
    {
        string path = $"{_resAttr.ResFolderName}/{name}";
        try
        {
            return Json.Read<T2>(ResLoadHelper.MetaGetResDelg is { } read ? read(path, _resAttr.StoregeType) : ReadPackaged(path));
        }
        catch (JsonException error)
        {
            Log.Error($"Cannot read {path}: {error.Message}");
            return null;
        }
    }

    public void Reload() => _resTable.Clear();

    protected override void Initialize()
    {
        ResUtility.ResUpdateCallback += Reload;
        Reload();
    }

    protected override void Uninitialize() => ResUtility.ResUpdateCallback -= Reload;

    private string? ReadPackaged(string path) => _resAttr.StoregeType switch
    {
        ResStorageType.StreamingAssets => Utility.ReadStreamingAssetsText(_resAttr.LanguageFolder + path + _resAttr.Suffix),
        ResStorageType.Resources => TextResources.ReadText(path),
        _ => null,
    };
}
