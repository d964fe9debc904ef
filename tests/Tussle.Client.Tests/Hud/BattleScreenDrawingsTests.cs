/*
 * Checks that pieces of the battle screen shown after loading bring none of their pictures or
 * letters into the drawings that RenderSystem notes. Each test loads a computer battle, steps past
 * its opening, calls BeginNotingShown, shows its piece, steps half a second so that frames draw
 * it, and searches what EndNotingShown returns. RenderSystem.Device is shared static state: each
 * test sets it before loading, so that the loading runs against the ledger, and puts it back to
 * null in a finally block, even when an assert throws.
 */
using Tussle.Client.Hud;

namespace Tussle.Client.Tests.Hud;

public sealed class BattleScreenDrawingsTests : WorldTest
{
    [Fact]
    public void AnEnemysKillFeedLineAndBannerAndALargeMarkerShowNothingThatTheLoadingDidNotRasterise()
    {
        RenderSystem.Device = new TextureLedger();
        try
        {
            Load(ComputerBattle(GameMode.Kill));
            Step();
            RenderSystem.BeginNotingShown();

            var own = GameStuff.HostPlayer!;
            var enemy = Context.PlayerMgr.PlayerList.First(player => player.CampId != own.CampId);
            UIBattle.Instance.BattleTips.AddTips(enemy, own, "");
            var banner = UIBattle.Instance.Node.GetComponentInChildren<UIBattleShowKill>()!;
            banner.AddKillData("b", enemy.RoleId, "Bob", comboKill: 1, selfCamp: false);
            var marker = UIBattleScreenIndicator.Create(UIBattle.Instance.ScrreenIndicatorCtrl.Node, usePool: true)!;
            marker.Node.LocalScale = new Vector3(UIBattleScreenIndicatorCtrl.BigScale);
            StepSeconds(0.5f);

            var line = UIBattle.Instance.BattleTips.Items[0];
            // Read after the half second, so that these are the textures the pieces hold once
            // shown. The match below goes by texture, so other drawings noted in the same frames
            // do not fail the test.
            Texture[] later =
            [
                line.BgEnemy.Texture, line.IconBgSelf.Texture, line.IconBgEnemy.Texture, marker.Border.Sprite!.Texture,
                .. banner.ImgOpts[0].Options.Select(sprite => sprite!.Texture),
            ];
            Assert.DoesNotContain(RenderSystem.EndNotingShown(), drawing => later.Contains(drawing.Texture));
        }
        finally
        {
            RenderSystem.Device = null;
        }
    }

    [Fact]
    public void TheHeldZonesScrollingStripesShowNothingThatTheLoadingDidNotRasterise()
    {
        RenderSystem.Device = new TextureLedger();
        try
        {
            Load(ComputerBattle(GameMode.CtrlArea));
            Step();
            RenderSystem.BeginNotingShown();

            var panel = UIBattle.Instance.Node.GetComponentInChildren<UICtrlAreaInfo>(includeInactive: true)!;
            // Switched on by hand, so that the stripes show without any hero having to take the
            // zone.
            panel.SelfOccupyEffect.SetActive(true);
            panel.EnemyOccupyEffect.SetActive(true);
            StepSeconds(0.5f);

            var stripes = panel.SelfOccupyEffect.GetComponent<RawImage>()!.Texture;
            Assert.DoesNotContain(RenderSystem.EndNotingShown(), drawing => drawing.Texture == stripes);
        }
        finally
        {
            RenderSystem.Device = null;
        }
    }

    [Fact]
    public void AScoreRisingOverTheOwnHeroTakesACopyMadeWhileLoadingAndDrawsNoLetterThatTheLoadingDidNotRasterise()
    {
        RenderSystem.Device = new TextureLedger();
        try
        {
            // Past the opening's "Go!".
            Load(ComputerBattle(GameMode.RobHens));
            StepSeconds(10);
            // Counted before ShowScore, which may take a copy out of the pool. A missing pool
            // counts as 0 and fails the range check at the end.
            var copies = GameObjectPoolMgr.GetPool(GameStuff.AddScoreNumberRes)?.FreeCopies.Count ?? 0;
            RenderSystem.BeginNotingShown();

            GameStuff.ShowScore(Host, 12);
            StepSeconds(0.5f);

            // Proves that the score was really up, since the check for new letters would also pass
            // with nothing shown. It looks for any Glyph, whoever drew it, hence the wait for the
            // opening's words to go.
            Assert.Contains(SceneGraph.FindComponents<TextMesh>(), label => label.Text == "+12");
            Assert.DoesNotContain(RenderSystem.EndNotingShown(), drawing => drawing.Texture is Glyph);
            Assert.InRange(copies, 1, int.MaxValue);
        }
        finally
        {
            RenderSystem.Device = null;
        }
    }

    [Fact]
    public void ABuffsFloatingWordShownMidBattleDrawsNoLetterThatItsWarmUpDidNotRasterise()
    {
        RenderSystem.Device = new TextureLedger();
        try
        {
            const uint netted = 900_001;
            // Registered before the warm-up, which is given only the id.
            ResMetaManager<BuffRes>.Instance.SetRes(netted, new BuffRes
            {
                ResId = netted,
                FloatText = "Buff_Netted",
                Acts = [new BuffLevelInfo { LifeTimeMs = 1000 }],
            });
            Load(ComputerBattle(GameMode.Kill));
            Warmupper.BeginWarmup();
            Warmupper.WarmupBuff(netted, skinId: 0);
            Warmupper.EndWarmup();

            // Past the born point's opening, where the clock first shows its figures.
            StepSeconds(6);
            RenderSystem.BeginNotingShown();

            Host.Buff.AddBuff(netted, 0, null, 0);
            StepSeconds(0.5f);

            // The label reads "Netted", not the whole FloatText "Buff_Netted".
            Assert.Contains(SceneGraph.FindComponents<TextMesh>(), label => label.Text == "Netted");
            Assert.DoesNotContain(RenderSystem.EndNotingShown(), drawing => drawing.Texture is Glyph);
        }
        finally
        {
            RenderSystem.Device = null;
        }
    }
}
