/*
 * Builds a square portrait with its frame and fills both from a player's data, handing the name
 * label on so that the VIP status can colour it.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

/// <summary>A player's portrait in its VIP frame.</summary>
public sealed class PlayerHead : Component
{
    public RawImage Portrait = null!;
    public Image Border = null!;

    public static PlayerHead Build(float size)
    {
        // The portrait takes 86% of the side and the frame all of it: 86 and 100 at size 100.
        var head = new PlayerHead
        {
            Portrait = TextureSlot("Portrait", size * 0.86f).At(Alignment.MiddleCenter),
            Border = IconSlot("Border", size).At(Alignment.MiddleCenter),
        };
        return Anchor("Head", head.Portrait, head.Border).Size(size).Attach(head);
    }

    /// <summary>Also colours the label that carries the player's name.</summary>
    public void Show(uint portraitId, uint vipLvl, bool monthCard, Text name)
    {
        Util.SetPortraitContent(Portrait, portraitId);
        UIUtil.RefreshVipInfo(vipLvl, monthCard, Border, name, small: false, nativeSize: true);
    }

    public void Show(CSDTPvpPlayerStat player, Text name)
    {
        // Escaped, so that markup typed into a name shows as plain letters.
        name.Value = TextMarkup.Escape(player.UsrName);
        Show(player.HeadPic, player.VipLvl, player.MonthCardUser, name);
    }
}
