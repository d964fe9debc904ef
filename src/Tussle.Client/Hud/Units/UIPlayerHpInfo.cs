/*
 * Draws one player's portrait and health: SetPlayer redraws everything, and Refresh without force
 * redraws only what differs from the cached role or health ratio.
 */
namespace Tussle.Client.Hud;

/// <summary>A player's portrait with a health fill, for panels that list players.</summary>
public sealed class UIPlayerHpInfo : Component
{
    public Image Portrait = null!;
    public Image Hp = null!;

    private BattlePlayer? _player;
    private uint _roleId;
    private long _hpRatio;

    public void SetPlayer(BattlePlayer? player)
    {
        _player = player;
        Refresh(force: true);
    }

    public void Refresh(bool force)
    {
        if (_player is null)
        {
            // With no player set, the portrait and fill keep what they last showed.
            return;
        }

        if (force || _player.RoleId != _roleId)
        {
            _roleId = _player.RoleId;
            Portrait.Sprite = HudFacts.Portrait(_roleId);
        }

        // A player without a role entity counts as 0, which empties the fill and greys the
        // portrait.
        long ratio = _player.RoleEntity?.Attr.GetAttrRatio(AttrType.Hp) ?? 0;
        if (force || ratio != _hpRatio)
        {
            _hpRatio = ratio;
            Hp.FillAmount = ratio.FixToFloat();
            Portrait.Color = ratio != 0 ? Color.White : Palette.Grey;
        }
    }
}
