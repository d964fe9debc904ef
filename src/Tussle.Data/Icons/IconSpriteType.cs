namespace Tussle.Data.Icons;

/// <summary>The kinds of icon. Each has a folder under "Icons/".</summary>
public enum IconSpriteType
{
    RolePortrait,
    Skill,
    RoleType,
    RoleTypeBorder,
    SkinMaterial,
    Chest,
    WeaponClipIcon,
    WeaponClipIconSmall,
    DengJie,
    PropIcon,
    RuneBg,
    RuneIcon,
    PlayerPortrait,
    Dan,
    Skin,
    Token,
    PlayerPortraitBorder,
    Goods,
    CorpsLogoBg,
    CorpsLogoBg2,
    CorpsLogoFg,
    Achievement,
    TombstonePlumling,
    Mode,
    UseItem,
    Count,
}
