/*
 * Holds that updates of the battle screen allocate no managed memory: first meshes of texts and
 * plates, the clip's count, the rebinding to the hero and the recolouring of names. The first two
 * tests read the thread's allocation counter around a single pass, since a first build cannot be
 * repeated; the others hand a repeatable action to Allocation.BytesOnceWarm. Whatever else could
 * allocate, such as finding components, layout and measuring text, is done before the measured
 * span. Each test also checks the visible result, so that zero bytes cannot come from work that
 * never happened.
 */
using Tussle.Client.Hud;

namespace Tussle.Client.Tests.Hud;

public sealed class BattleScreenMeshesTests : WorldTest
{
    [Fact]
    public void TheFirstKillFeedLineBannerAndFlyingTipOfABattleBuildTheirMeshesIntoRoomThatTheLoadingMade()
    {
        // The longest name that HudMeshes allows for, given to every player before Load, because
        // the loading makes the room that the meshes must fit.
        var longestName = new string('e', HudMeshes.LongestName);
        var battle = ComputerBattle(GameMode.Kill);
        foreach (var player in battle.PlayerDatas)
        {
            player.UserName = longestName;
        }

        Load(battle);
        Step();
        var own = GameStuff.HostPlayer!;
        var enemy = Context.PlayerMgr.PlayerList.First(player => player.CampId != own.CampId);

        UIBattle.Instance.BattleTips.AddTips(enemy, own, "defeated");
        UIBattleEventTips.Show(enemy, "Picked up the Crown!", evtType: 0, hideTime: 3);
        UIBattleFlyTips.Show("The Crown has appeared!", duration: 3);
        LayoutRebuilder.RebuildNow();
        List<Graphic> shown =
        [
            .. UIBattle.Instance.BattleTips.Node.GetComponentsInChildren<Graphic>(),
            .. UIBattleEventTips.Instance.Node.GetComponentsInChildren<Graphic>(),
            .. UIBattleFlyTips.Instance.Node.GetComponentsInChildren<Graphic>(),
        ];
        // Measured ahead, so that the counted span holds the building of meshes and not the
        // measuring of words.
        foreach (var text in shown.OfType<Text>())
        {
            text.MeasureText(text.Value);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var vertices = 0;
        // Reading Mesh has each graphic build its own. Walking a List makes no garbage itself, so
        // the difference comes from the graphics alone.
        foreach (var graphic in shown)
        {
            vertices += graphic.Mesh.VertexCount;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // The name stands uncut, so the meshes counted were those of the longest name.
        Assert.Equal(longestName, UIBattleEventTips.Instance.PlayerName.Value);
        Assert.True(vertices > 0);
    }

    [Fact]
    public void TheButtonToPickSomethingUpFirstShowsItsWordInRoomThatTheLoadingMade()
    {
        Load(ComputerBattle(GameMode.RobHens));
        Step();
        var screen = UIBattle.Instance;
        screen.ExecItemNode.SetActive(true);
        screen.ExecItemTxt.Value = Localization.GetText("BtnName_Carry");
        LayoutRebuilder.RebuildNow();
        screen.ExecItemTxt.MeasureText(screen.ExecItemTxt.Value);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var vertices = screen.ExecItemTxt.Mesh.VertexCount;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(vertices > 0);
    }

    [Fact]
    public void TheClipsCountWritesEachRoundLeftIntoRoomThatTheLoadingMade()
    {
        const int Rounds = 8;
        Load(ComputerBattle(GameMode.RobHens));
        Step();
        var count = UIBattle.Instance.WeaponClipText;

        var allocated = Allocation.BytesOnceWarm(() =>
        {
            // Nine values, from 8/8 down to 0/8, both ends included.
            for (var left = Rounds; left >= 0; left--)
            {
                count.ShowFraction(left, Rounds);
                // Read in every round, so that each value's mesh is built before the next value
                // replaces it.
                _ = count.Mesh.VertexCount;
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal("0/8", count.Value);
    }

    [Fact]
    public void TheScreenRebindsToTheHostsHeroAfterADeathWithoutAllocating()
    {
        Load(ComputerBattle(GameMode.Escort));
        StepSeconds(5);
        var screen = UIBattle.Instance;

        // Called directly, without playing out a death.
        var bytes = Allocation.BytesOnceWarm(screen.InitializeHostEntity);

        Assert.Equal(0, bytes);
        Assert.Same(GameStuff.HostPlayer!.CtrlEntity!.Skill!.GetSlot(0)!.Skill, screen.SkillButtons[0].BindSkill);
    }

    // The player steers another entity at each fall and each revival, and every name and bar over a unit is coloured anew for
    // it in that frame: a crowd's worth of them, without garbage.
    [Fact]
    public void TheNamesOverTheUnitsAreColouredAnewForAnotherSteeredEntityWithoutAllocating()
    {
        Load(ComputerBattle(GameMode.Defense));
        StepSeconds(5);
        var hero = GameStuff.HostPlayer!.RoleEntity!;
        var mate = Context.PlayerMgr.PlayerList.First(other => other != GameStuff.HostPlayer).RoleEntity!;
        List<UnitHud> huds = [];
        foreach (var entity in Context.EntityMgr.EntityList)
        {
            // Entities without a performer or a name plate are passed over.
            if (entity.PerformerCtrl?.RootNode.GetComponentInChildren<UnitHud>() is { } hud)
            {
                huds.Add(hud);
            }
        }

        var matesHud = mate.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        // Kept outside the action, because steering the hero again recolours the mate's name
        // before the asserts run.
        Color matesColorWhileSteered = default;
        void Steer(Entity entity)
        {
            // Set before the plates update, as their colours depend on who is steered.
            GameStuff.HostEntity = entity;
            foreach (var hud in huds)
            {
                hud.UpdatePresentation();
            }
        }

        var bytes = Allocation.BytesOnceWarm(() =>
        {
            Steer(mate);
            matesColorWhileSteered = matesHud.NameText!.Color;
            // Ends on the hero, so that every run of the action starts from the same state and
            // recolours both ways.
            Steer(hero);
        });

        Assert.Equal(0, bytes);
        Assert.Equal((Color)GameConfig.Instance.UICampColor.Self, matesColorWhileSteered);
        Assert.Equal(UnitHud.GetColor(mate), matesHud.NameText!.Color);
    }
}
