/*
 * Shows one attribute's icon and name, and answers a click with an effect if that attribute can be
 * raised, without raising it here. InitAttr must run before OnClick, which tests the attribute it
 * stored.
 */
namespace Tussle.Client.Hud;

/// <summary>One attribute of the upgrade panel: its picture, its name and how far it has been raised.</summary>
public sealed class AttrLevelInfoItem : Component
{
    public Slider LevelSlider = null!;
    public Image Icon = null!;
    public Text Name = null!;
    public HudFlash? ClickEffect;

    private AttrType _attrType;

    public AttrType AttrType => _attrType;

    public void InitAttr(AttrType attrType)
    {
        _attrType = attrType;
        Icon.Sprite = Kit.Art("UI/Icons/" + IconOf(attrType));
        // The key holds the enum's number, so value 3 looks up AttrName_3, and renumbering
        // AttrType changes the label.
        Name.Value = Localization.GetText($"AttrName_{(int)attrType}");
    }

    public void OnClick()
    {
        // A null anywhere along this chain fails the pattern, so the click does nothing.
        if (GameStuff.HostPlayer?.RoleEntity?.Upgrade is { } upgrade && upgrade.CanUpgradeAttr(_attrType))
        {
            ClickEffect?.Play();
        }
    }

    /// <summary>
    /// An attribute without its own arm gets the Star picture.
    /// </summary>
    private static string IconOf(AttrType attrType) => attrType switch
    {
        AttrType.MaxHp => "Heart",
        AttrType.HpRecoverRatio => "Upgrade",
        AttrType.MoveSpeed => "Boot",
        AttrType.AttackSpeedRatio => "Bolt",
        AttrType.AttackDistanceRatio => "Target",
        AttrType.AttackPointRatio => "Sword",
        AttrType.LifeStealRatio => "Fire",
        AttrType.DamageSufferRatio => "Shield",
        _ => "Star",
    };
}
