/*
 * Builds a row with two plates stacked behind a portrait and a name, which Init fills for one
 * death by switching on a single plate. BuildLayout has to run first, since Init writes to the
 * nodes it makes.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>A row that names one dead player, in the colour of the side that gains by it.</summary>
[ResourceConfig("UI/Battle/BattleTips/UIDeathTipsItem")]
public sealed class UIDeathTipsItem : PrefabInstance<UIDeathTipsItem>, ITemplateRoot
{
    public Node ObjSelf = null!;
    public Node ObjEnemy = null!;
    public Color ColorSelf = Palette.Blue;
    public Color ColorEnemy = Palette.Red;
    public Image Icon = null!;
    public Text DeadName = null!;

    public Node BuildLayout() =>
        Anchor("Death",
            ObjSelf = Plate("Self", Surface.CardBlue).Fill().Node,
            ObjEnemy = Plate("Enemy", Surface.CardRed).Fill().Node,
            Row(Space.Tiny, Icon = IconSlot("Portrait", 26), DeadName = PlayerText("Name", TextSize.Tiny).Width(96)).Fill())
            .Size(144, 34);

    public void Init(BattlePlayer dead)
    {
        bool isOwn = HudFacts.IsOwnCamp(dead.CampId);
        // The plate takes the other side's colour and the name the dead player's own: an own-camp
        // death gives a red plate with a blue name.
        ObjSelf.SetActive(!isOwn);
        ObjEnemy.SetActive(isOwn);
        DeadName.Value = Utility.GetShortString(dead.UserName, DeadName) ?? "";
        DeadName.Color = isOwn ? ColorSelf : ColorEnemy;
        Icon.Sprite = IconSpriteManager.Get(IconSpriteType.PlayerPortrait, dead.RoleId);
    }
}
