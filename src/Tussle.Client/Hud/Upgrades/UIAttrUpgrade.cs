/*
 * Runs the attribute panel against the upgrade component of the player's current unit.
 * OnLateUpdate compares that component with the bound one and calls BindUnit when it differs, then
 * slides the panel, shows one of two point markers, and fills the bars. FollowPoints opens or
 * closes the panel only when the number of unspent points changes, so a player's own press on the
 * handle holds until then. The component's callback leads to OnAttrUpgrade, and BindUnit keeps
 * that subscription on one component at a time.
 */
namespace Tussle.Client.Hud;

/// <summary>
/// Slides in beside the skills when the own unit has attribute points to spend, shows how far each attribute has been
/// raised, and sends a spark from a bar to the unit when its attribute goes up.
/// </summary>
[ResourceConfig("UI/Battle/UIAttrUpgrade")]
public sealed partial class UIAttrUpgrade : PrefabSingleton<UIAttrUpgrade>
{
    public Node AttrValidNode1 = null!;
    public Node AttrValidNode2 = null!;
    public RectTransform AttrPanelMoveNode = null!;
    public float ClosePosX = 190;
    public float MoveSpeed = 2000;
    public AttrLevelInfoItem[] AttrItems = [];
    public string EntityAttrUpgradeEffect = "";

    private const float AutoCloseSeconds = 0.5f;

    private bool _attrOpened;
    private int _leftAttrCount;
    private ComUpgrade? _upgrade;

    public bool IsOpened => _attrOpened;

    public void OpenAttrPanel()
    {
        // Drops a close still waiting from FollowPoints, which would otherwise shut the panel
        // again within half a second of its being opened.
        CancelCall(CloseAttrPanel);
        _attrOpened = true;
    }

    public void CloseAttrPanel()
    {
        CancelCall(OpenAttrPanel);
        _attrOpened = false;
    }

    public void SwitchAttrPanel()
    {
        if (_attrOpened)
        {
            CloseAttrPanel();
        }
        else
        {
            OpenAttrPanel();
        }
    }

    public void OnAttrUpgrade(Entity ent, AttrType attr)
    {
        // An attribute without a row gives no spark, since the row's position is where the flight
        // starts.
        if (string.IsNullOrEmpty(EntityAttrUpgradeEffect) || FindItem(attr) is not { } item)
        {
            return;
        }

        var effect = GameObjectPoolMgr.Alloc(EntityAttrUpgradeEffect, null, item.Node.Position, Vector3.One, Quaternion.Identity);
        if (effect?.GetComponent<FlyToEntityEffect>() is { } flight)
        {
            flight.Begin(ent);
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        BindUnit(GameStuff.HostRoleEntity);
    }

    protected override void Uninitialize()
    {
        BindUnit(null);
        base.Uninitialize();
    }

    protected override void OnLateUpdate()
    {
        // The screen is made before the battle has a unit of the player's, and the unit changes with the role.
        var role = GameStuff.HostPlayer?.RoleEntity;
        // Also true when the unit goes away, as null then differs from the bound component;
        // BindUnit(null) unsubscribes and hides the panel.
        if (role?.Upgrade != _upgrade)
        {
            BindUnit(role);
        }

        Slide();
        if (role?.Upgrade is not { } upgrade)
        {
            return;
        }

        var canUpgrade = upgrade.CanUpgradeAttr();
        AttrValidNode1.SetActive(canUpgrade && _attrOpened);
        AttrValidNode2.SetActive(canUpgrade && !_attrOpened);
        FollowPoints(Math.Max(0, upgrade.LeftAttrPoint));
        foreach (var item in AttrItems)
        {
            if (item.Node.ActiveInHierarchy)
            {
                // The cast comes before the division, so level 2 of 5 gives 0.4 and not 0; a
                // maximum of zero leaves the bar empty.
                item.LevelSlider.Value = upgrade.AttrMaxLevel > 0 ? (float)upgrade.GetAttrLevel(item.AttrType) / upgrade.AttrMaxLevel : 0;
            }
        }
    }

    private void Slide()
    {
        var targetX = _attrOpened ? 0 : ClosePosX;
        var x = AttrPanelMoveNode.AnchoredPosition.X;
        var step = MoveSpeed * Clock.DeltaTime;
        // Clamping the remaining way to one step makes the panel land exactly on its target. At 60
        // frames a second a step is about 33, so the 190 take six frames.
        AttrPanelMoveNode.AnchoredPosition = new Vector2(x + Math.Clamp(targetX - x, -step, step), 0);
    }

    private void FollowPoints(int points)
    {
        // Acts on changes alone. Going from 0 to 2 opens a closed panel; going from 2 to 1 leaves
        // one the player has closed shut; reaching 0 while open closes it after the delay.
        if (points == _leftAttrCount)
        {
            return;
        }

        if (_attrOpened && points == 0)
        {
            CallLater(CloseAttrPanel, AutoCloseSeconds);
        }
        else if (!_attrOpened && _leftAttrCount == 0)
        {
            OpenAttrPanel();
        }

        _leftAttrCount = points;
    }

    private void BindUnit(Entity? role)
    {
        // Has to come before _upgrade is replaced, or the old component would keep calling this
        // panel.
        _upgrade?.AttrUpgradeCallback -= OnAttrUpgrade;
        _upgrade = role?.Upgrade;

        var attrs = _upgrade is ComExpUpgrade expUpgrade ? [.. expUpgrade.GetAttrList()] : Array.Empty<AttrType>();
        if (_upgrade is ComExpUpgrade)
        {
            _upgrade.AttrUpgradeCallback += OnAttrUpgrade;
        }

        // Rows beyond the unit's attributes are hidden: three attributes light rows 0 to 2 and
        // turn off row 3. Attributes beyond the last row get none.
        for (var i = 0; i < AttrItems.Length; i++)
        {
            AttrItems[i].Node.SetActive(i < attrs.Length);
            if (i < attrs.Length)
            {
                AttrItems[i].InitAttr(attrs[i]);
            }
        }

        // Where units gain no experience, nothing of the panel shows.
        AttrPanelMoveNode.Node.SetActive(attrs.Length > 0 && AttrItems.Length > 0);
    }

    private AttrLevelInfoItem? FindItem(AttrType attr)
    {
        foreach (var item in AttrItems)
        {
            if (item.AttrType == attr)
            {
                return item;
            }
        }

        return null;
    }
}
