/*
 * Passes the bar's size, width first and then length, on to the sliced quad that draws it.
 */
namespace Tussle.Client.World;

/// <summary>One bar of a skill's aim.</summary>
[ResourceConfig("AbRes/Indicator/SkillIndicatorDirItem")]
public sealed class SkillIndicatorDirItem : PrefabInstance<SkillIndicatorDirItem>
{
    public NineSlicedQuad SlicedQuad { get; set; } = null!;

    public void InitSize(Vector2 size) => SlicedQuad.SetBarSize(size);
}
