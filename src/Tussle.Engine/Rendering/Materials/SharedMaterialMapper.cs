namespace Tussle.Engine.Rendering;

/// <summary>Shared variants of materials, by source material and a key such as a shader's name.</summary>
public static class SharedMaterialMapper
{
    private static readonly Dictionary<(Material Source, string Key), Material> _matDict = [];

    static SharedMaterialMapper() => EngineLoop.Resetting += Clear;

    /// <summary>Gives the variant, and returns true when it is a new copy of the source that the caller still has to finish.</summary>
    public static bool GetOrCreateMat(Material? orgMat, string? key, out Material? mat)
    {
        mat = GetMat(orgMat, key);
        if (mat is not null || orgMat is null || key is null)
        {
            return false;
        }

        mat = new Material(orgMat);
        AddMat(orgMat, key, mat);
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

    /// <summary>Forgets all variants. A material holds nothing on the device, so letting go of it is all the destroying it needs.</summary>
    public static void Clear() => _matDict.Clear();
}
