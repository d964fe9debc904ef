using System.Diagnostics.CodeAnalysis;

namespace Tussle.Engine.Rendering;

/// <summary>Variants of materials by source and key, so that all who want the same variant share one.</summary>
public static class SharedMaterialMapper
{
    private static readonly Dictionary<(Material Source, string Key), Material> _matDict = [];

    static SharedMaterialMapper()
    {
        EngineLoop.Resetting += Clear;
    }

    /// <summary>True when the variant is a new copy of the source, which the caller has yet to finish.</summary>
    public static bool GetOrCreateMat(Material? orgMat, string? key, [NotNullWhen(true)] out Material? mat)
    {
        mat = GetMat(orgMat, key);
        if (mat is not null || orgMat is null || key is null)
        {
            return false;
        }

        mat = _matDict[(orgMat, key)] = new Material(orgMat);
        return true;
    }

    public static Material? GetMat(Material? orgMat, string? key) =>
        orgMat is null || key is null ? null : _matDict.GetValueOrDefault((orgMat, key));

    public static void AddMat(Material? orgMat, string? key, Material newMat)
    {
        if (orgMat is not null && key is not null)
        {
            _matDict[(orgMat, key)] = newMat;
        }
    }

    /// <summary>Forgets all variants. Materials need no destroying.</summary>
    public static void Clear() => _matDict.Clear();
}
