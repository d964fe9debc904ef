using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>A player's portrait in the border of their VIP level.</summary>
public sealed class PlayerFace : Component
{
    public Image Portrait = null!;
    public Image Border = null!;
    public UIPortraitCtrl PortraitCtrl = null!;

    public static PlayerFace Build(float size)
    {
        Image portrait = IconSlot("Portrait", size * 0.86f).At(Alignment.MiddleCenter);
        Image border = IconSlot("Border", size).At(Alignment.MiddleCenter);
        return Stack(portrait, border).Named("Face").Size(size)
            .Attach(new PlayerFace { Portrait = portrait, Border = border, PortraitCtrl = portrait.Attach(new UIPortraitCtrl()) });
    }

    /// <summary>Writes a player's name, gilded for the holder of a month card, and the guild if there is one.</summary>
    public static void ShowName(PlayerInfo player, Text name, Text? guild = null)
    {
        name.Value = TextMarkup.Escape(player.UserName);
        name.Color = player.IsMonthCardUser ? Palette.Gold : Palette.White;
        guild?.Value = UIUtil.GuildTag(player.CorpsName);
        guild?.Node.SetActive(player.CorpsName.Length > 0);
    }

    public void Show(PlayerInfo player)
    {
        PortraitCtrl.Init(Portrait, player.PortraitId);
        Border.Sprite = BorderOf(player.VipLvl) ?? BorderOf(0);
    }

    public static Sprite? RobotPicture => Art("UI/Icons/Robot");

    public static Sprite? RobotBorder => BorderOf(0);

    public void ShowRobot() => ShowRobot(RobotPicture, RobotBorder);

    /// <summary>Shows a computer player's picture in place of a portrait.</summary>
    public void ShowRobot(Sprite? picture, Sprite? border)
    {
        PortraitCtrl.Clear();
        Portrait.Sprite = picture;
        Border.Sprite = border;
    }

    private static Sprite? BorderOf(uint vipLevel) => IconSpriteManager.Get(IconSpriteType.PlayerPortraitBorder, vipLevel);
}
