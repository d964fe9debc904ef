/*
 * Lays out an empty row of players and a hidden card template, then refills the row from the
 * battle's player list each time the banner is shown.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>Ends a Defense battle with everybody's score.</summary>
[ResourceConfig("UI/Battle/BattleEnd/UIBattleEndDefense")]
public sealed class UIBattleEndDefense() : BattleEndBanner<UIBattleEndDefense>(pauseSeconds: 0.15f)
{
    public string Bgm = "AbRes/Audio/Bgm/draw";
    public UIBattleEndPlayerScore PlayerTmpl = null!;
    public Node PlayerRoot = null!;

    protected override string Music => Bgm;

    public override Node BuildLayout()
    {
        // Assigns PlayerRoot before the next statement hands it to the emblem as the node to keep
        // under the ribbon.
        Node scores = Layer("Scores",
            PlayerRoot = Row(Space.Medium).Named("Players").At(Alignment.MiddleCenter, 0, -80),
            PlayerTmpl = Part<UIBattleEndPlayerScore>().Hidden());
        return Banner(Emblem.AroundTheHero("Shield", "Result_Over", Palette.Gold, below: PlayerRoot), scores);
    }

    protected override void OnVisable()
    {
        base.OnVisable();
        PlayerRoot.DestroyChildrenNow();
        // Without a game context the list falls back to empty, and the row shows no cards.
        foreach (BattlePlayer player in GameStuff.GameContext?.PlayerMgr.PlayerList ?? [])
        {
            PlayerTmpl.Spawn(PlayerRoot).Init(player);
        }
    }
}
