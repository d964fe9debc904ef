using Tussle.Battle.Modes;
using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>
/// The wave and its monsters, which the team shares, and the own score, which differs between team mates: its cell says that
/// it is the player's own, as two mates side by side saw two figures in one bar.
/// </summary>
[GameMode(GameMode.Defense)]
[ResourceConfig("UI/Battle/Mode/UIDefenseModeInfo")]
public sealed class UIDefenseModeInfo : ModePanel<UIDefenseModeInfo>
{
    public Text TxtBatch = null!;
    public Text TxtBatchMonsterCnt = null!;
    public Text TxtScore = null!;
    public Text TxtScoreOwner = null!;

    public override Node BuildLayout() => Layer(nameof(UIDefenseModeInfo),
        TopBar(
            CampPlate(OwnSide, Label("ModePanel_Wave", TextSize.Small), TxtBatch = Score("Wave")).Width(112),
            CampPlate(EnemySide, TxtBatchMonsterCnt = Score("Monsters"), Icon("Skull", 24)),
            Row(6, TxtScoreOwner = Label("ModePanel_OwnScore", TextSize.Small), Icon("Star", 24), TxtScore = Score().Colored(Palette.Gold))
                .Size(140, 32)));

    protected override void Initialize()
    {
        if (UIBattle.HasInstance)
        {
            UIBattle.Instance.StatisticsBtn.Node.SetActive(false);
            UIBattle.Instance.RoleInfoBtn.Node.SetActive(false);
        }
    }

    protected override void OnLateUpdate()
    {
        if (GameStuff.GameContext is not DefenseModeContext context)
        {
            return;
        }

        TxtBatch.ShowFigure(context.SpawnedBatchCnt);
        TxtBatchMonsterCnt.ShowFigure(context.CurBatchLeftMonsterCnt);

        // The settlement turns the fixed-point score into a whole number.
        var score = GameStuff.HostPlayer?.Score ?? 0;
        TxtScore.ShowFigure(context.Finished ? score : score / FixedMath.One);
    }
}
