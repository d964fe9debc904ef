namespace Tussle.Engine.Effects;

/// <summary>A named filter of <see cref="SkeletonSettings"/>.</summary>
public sealed class AnimFilterInfo
{
    public string Key = "";
    public string Val = "";
}

/// <summary>Optional settings for tools that work on skeleton animations, stored as the resource "SkeletonSettings".</summary>
public sealed class SkeletonSettings
{
    public AnimFilterInfo[] AnimFilters = [];

    private static SkeletonSettings? _inst;

    /// <summary>Null while there is no such resource.</summary>
    public static SkeletonSettings? Instance =>
        _inst ??= Json.Read<SkeletonSettings>(PackagedResources.Load<string>(nameof(SkeletonSettings)));

    public string[] AnimFilterKeys => Array.ConvertAll(AnimFilters, filter => filter.Key);

    public string? GetAnimFilter(string key) => Array.Find(AnimFilters, filter => filter.Key == key)?.Val;
}
