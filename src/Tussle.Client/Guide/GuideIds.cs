namespace Tussle.Client.Guide;

/// <summary>The ids of the shipped guides, for the windows that mark their nodes.</summary>
public static class GuideIds
{
    public const uint Basics = 1;
    public const uint TeamBattle = 2;
    public const uint QuickStart = 3;
    public const uint Tasks = 4;
    public const uint Runes = 5;
    public const uint RoleLevel = 6;

    /// <summary>The role whose level the role guide raises; its record names the same role.</summary>
    public const uint RoleLevelRole = 101;
}
