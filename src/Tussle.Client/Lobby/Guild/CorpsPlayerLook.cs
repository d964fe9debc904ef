using Tussle.Data.Dans;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>What the member row and the join request row share: background by row, face, name, level and dan.</summary>
internal static class CorpsPlayerLook
{
    public const float RowHeight = 52;
    public const float FaceSide = 42;
    public const float NameWidth = 176;
    public const float LevelWidth = 52;
    public const float DanWidth = 112;
    public const float JobWidth = 90;
    public const float FigureWidth = 68;
    public const float StateWidth = 104;

    public static Sprite[] Backgrounds => [Art(Surface.Card), Art(Surface.CardBlue), Art(Surface.CardGold)];

    public static Node Face(out RawImage portrait, out Image border)
    {
        portrait = TextureSlot("Portrait", FaceSide * 0.86f).At(Alignment.MiddleCenter);
        border = IconSlot("Border", FaceSide).At(Alignment.MiddleCenter);
        return Stack(portrait, border).Named("Face").Size(FaceSide);
    }

    public static Node Dan(out Image icon, out Text name)
    {
        icon = IconSlot("Dan", 30);
        name = Text("DanName", TextSize.Tiny).Left().Grow();
        return Row(Space.Tiny, icon, name).Named("DanCell").Width(DanWidth);
    }

    /// <summary>The own row stands out; the others alternate by index.</summary>
    public static void Paint(
        PlayerInfo? info, int idx, Image bg, Sprite single, Sprite dou, Sprite self,
        RawImage portrait, Image border, Text name, Text level, Image dan, Text danName)
    {
        bg.Sprite = info is not null && info == SelfPlayerInfo.Instance.PlayerInfo ? self : idx % 2 == 1 ? dou : single;

        // A reused row must not keep the dan of the player it showed before, also while the new record is on its way.
        dan.Sprite = null;
        danName.Value = "";
        if (info is null)
        {
            return;
        }

        UIUtil.RefreshPlayerBasicInfo(info, portrait, border, name, level, corps: null, small: true);
        DanData danData = new(info.DanLv);
        if (danData.BaseData is { } row)
        {
            dan.Sprite = IconSpriteManager.Get(IconSpriteType.Dan, danData.DanLv);
            dan.SetNativeSize();
            danName.Value = row.Name;
        }
    }
}
