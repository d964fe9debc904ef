/*
 * Shows one player's head, name, corps and ready mark in a row. BuildLayout makes the parts, Init
 * fills them for a player, and SetReady switches the mark afterwards.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>A player on the loading screen.</summary>
[ResourceConfig("UI/Battle/UIBattleLoadingPlayerIcon")]
public sealed class UIBattleLoadingPlayerIcon : PrefabInstance<UIBattleLoadingPlayerIcon>, ITemplateRoot
{
    private const uint RobotPortraitId = 10000;

    public PlayerHead Head = null!;
    public Text NameText = null!;
    public Text CorpsName = null!;
    public Node ReadyNode = null!;

    public BattlePlayerData? PlayerData { get; private set; }

    public Node BuildLayout() =>
        Row(
            Head = PlayerHead.Build(64),
            Column(Space.None,
                NameText = PlayerText("Name").Left(),
                CorpsName = PlayerText("Corps", TextSize.Small).Left()),
            ReadyNode = Icon("Check", 24).Node).Size(200, 68);

    public void Init(BattlePlayerData player)
    {
        PlayerData = player;
        // Nobody starts out ready; an icon used before may still show its check mark.
        SetReady(false);

        // The prefix is matched exactly, case included: "AI_7" gets the robot portrait, "ai_7" its
        // own.
        bool isRobot = player.UserId.StartsWith("AI_", StringComparison.Ordinal);
        Head.Show(isRobot ? RobotPortraitId : player.PortraitId, player.VipLvl, player.MonthCard, NameText);
        NameText.Value = player.UserName;
        // An empty corps name hides the line, which would otherwise read "<>".
        CorpsName.Shown(player.CorpsName.Length > 0).Value = $"<{player.CorpsName}>";
    }

    public void SetReady(bool ready) => ReadyNode.SetActive(ready);
}
