/*
 * Keeps the weapon controls in step with the weapon of the unit that the player controls.
 * UpdateWeapon runs each frame and, when that weapon differs from _curWeapon, hands over to
 * InitWeapon, which swaps the clip icon and the pooled indicator and calls UpdateWeapon back, now
 * with a match. UninitializeBattle passes null to InitWeapon, which gives the indicator back to
 * the pool.
 */
namespace Tussle.Client.Hud;

// The attack stick with its aim indicator, the magazine and taking cover.
public sealed partial class UIBattle
{
    public Node TakeCoverNode = null!;
    public Image TakeCoverImg = null!;
    public Sprite[] TakeCoverSprites = [];
    public Text TakeCoverTxt = null!;
    public Node WeaponClipNode = null!;
    public Image WeaponClipIcon = null!;
    public Sprite[] ClipSprites = [];
    public Text WeaponClipText = null!;

    private Weapon? _curWeapon;
    private long _curClipCnt;
    private WeaponIndicator? _wi;

    public void InitWeapon(BattlePlayer? player)
    {
        _curWeapon = GetWeapon(player);
        // No clip holds -1, so the text is redrawn even if the new weapon has as many rounds left
        // as the old one.
        _curClipCnt = -1;
        if (_wi.IsAlive())
        {
            _wi.UpdateWeapon(null, Vector2.Zero);
            GameObjectPoolMgr.Recycle(_wi.Node);
        }

        _wi = null;
        // A clip size of 0 hides the magazine. The guide flag is tested here too, or a change of
        // weapon would bring back what HideItemsForGuide hid.
        WeaponClipNode.SetActive(!_hideForGuide && _curWeapon is { ItemCountPerClip: > 0 });
        if (_curWeapon is not null)
        {
            // The index wraps round: with 3 sprites, index 4 picks sprite 1. ClipSprites must hold
            // at least one.
            WeaponClipIcon.Sprite = ClipSprites[_curWeapon.BaseWeaponMeta.ClipIconIdx % ClipSprites.Length];
            if (!string.IsNullOrEmpty(_curWeapon.IndicatorResPath))
            {
                _wi = GameObjectPoolMgr.Alloc(_curWeapon.IndicatorResPath, GameStuff.DynRoot)?.GetComponent<WeaponIndicator>();
            }
        }

        if (player is not null)
        {
            UpdateWeapon(player);
        }
    }

    public void UpdateWeapon(BattlePlayer player)
    {
        if (GetWeapon(player) != _curWeapon)
        {
            InitWeapon(player);
            return;
        }

        // Automatic attack trades the stick for the cover button. Both are set before the return
        // below, so they also hide when there is no weapon.
        var isAuto = player.WeaponAtkType == WeaponAtkType.Auto;
        AtkStick.Node.SetActive(_curWeapon is not null && !isAuto);
        UpdateTakeCover(isAuto ? _curWeapon?.Entity : null);
        if (_curWeapon is not { } weapon)
        {
            return;
        }

        if (weapon.ItemCountPerClip > 0 && weapon.LeftItemCount != _curClipCnt)
        {
            _curClipCnt = weapon.LeftItemCount;
            WeaponClipText.ShowFraction(_curClipCnt, weapon.ItemCountPerClip);
        }

        // WeaponAxis is written only while aiming and otherwise keeps its last direction.
        var isAiming = !isAuto && weapon.Entity.WeaponCtrl is { IsPressed: true } && (weapon.IsAttacking || weapon.IsAiming);
        _wi?.Node.SetActive(isAiming);
        if (isAiming)
        {
            GameStuff.WeaponAxis = WeaponIndicator.GetWeaponDirAxis(weapon, AtkStick);
            _wi?.UpdateWeapon(weapon, GameStuff.WeaponAxis);
        }
    }

    public void OnClickTakeCover() => HostCommands.Send<CommandTakeCover>();

    /// <summary>Asks for a reload; with every round still in the clip there is nothing to reload, and the press says so.</summary>
    public void OnClickReloadWeapon()
    {
        if (_curWeapon is { ItemCountPerClip: > 0 } weapon && weapon.LeftItemCount >= weapon.ItemCountPerClip)
        {
            SayClipIsFull();
        }

        HostCommands.Send<CommandReloadWeapon>();
    }

    /// <summary>
    /// Gives null without a player, a controlled unit or an enabled weapon control, so switching
    /// the control off counts as a change of weapon.
    /// </summary>
    private static Weapon? GetWeapon(BattlePlayer? player) =>
        player?.CtrlEntity?.WeaponCtrl is { Enabled: true } control ? control.CurrentWeapon : null;

    private void UpdateTakeCover(Entity? unit)
    {
        // Either a cell that can hide the unit or its being hidden already is enough to show the
        // button.
        var canHide = unit is not null
            && (unit.Transform2D.Grid is { CanHide: true } || unit.Abnormity.Check(EntityAbnormityType.Hidden));
        TakeCoverNode.SetActive(canHide);
        if (canHide)
        {
            var isOn = unit!.WeaponCtrl is { TakeCover: true };
            TakeCoverImg.Sprite = TakeCoverSprites[isOn ? 0 : 1];
            TakeCoverTxt.Value = Localization.GetText(isOn ? "TakeCover_On" : "TakeCover_Off");
        }
    }
}
