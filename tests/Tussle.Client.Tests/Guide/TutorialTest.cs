using Tussle.Client.Flow;
using Tussle.Client.Guide;
using Tussle.Client.Hud;
using Tussle.Client.Login;
using Tussle.Client.Tests.Login;
using Tussle.Client.World;
using Tussle.Data.Player;
using Tussle.Data.Settings;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Guide;

/// <summary>The base of a test in which a new account is led through the tutorial by real keys and clicks.</summary>
public abstract class TutorialTest : StartTest
{
    protected static GuideManager Guides => GuideManager.Instance;

    protected static uint? RunningGuide => Guides.CurrentGuide?.Id;

    protected static GameContext Battle => GameStuff.GameContext!;

    protected static Entity OwnUnit => GameStuff.HostEntity!;

    // The first battle's map: the crate that the newcomer shoots open, the gate that falls once its drop is taken, and the
    // road through the gate to the zone.
    protected const float CrateX = 12.5f;
    protected const float CrateY = 7.5f;
    protected const float RoadY = 5.5f;
    protected const uint GateId = 2;

    // What the first battle's crate drops, and the buff its pickup gives.
    protected const uint SpeedBootsBuff = 2002;

    /// <summary>Starts the game on an empty data folder and chooses a name; the first guide then takes over.</summary>
    protected void StartAsNewPlayer()
    {
        StartGame();
        AwaitOnline();
        StepUntil(() => UISetUserName.HasInstance);
        Type(UISetUserName.Instance.NameInput, "Newcomer");
        Click("Confirm");
    }

    /// <summary>
    /// Starts the game on an empty data folder as a newcomer who has chosen a name and played the tutorial's two battles, which
    /// leave the account as it was but for the guides they finished.
    /// </summary>
    protected void StartPastTheTutorialBattles() => StartPastTheGuides(GuideIds.Basics, GuideIds.TeamBattle);

    /// <summary>
    /// Starts the game on an empty data folder as a newcomer who has chosen a name and finished the guides, which leave the
    /// account as it was but for the guides they finished.
    /// </summary>
    protected void StartPastTheGuides(params uint[] finished)
    {
        const string device = "newcomer";
        using (WireClient firstVisit = Server.LogIn(device))
        {
            Server.Edit(firstVisit.Id, (work, account) =>
            {
                NamingFeature.SetName(work, account, "Newcomer");
                account.FinishedGuides = [.. finished];
            });
        }

        Server.Pump();
        Hall.AccountId = device;
        StartGame();
        AwaitOnline();
    }

    /// <summary>Plays the first battle as the hints ask, up to its end.</summary>
    protected void PlayFirstBattle(out long battleMs, out uint winner)
    {
        StepUntil(() => BattleRunState.IsInstanceActive && UIPortraitDialog.HasInstance, maxSeconds: 30);
        AssertStandsStill(seconds: 1);
        PlayUpToTheSkillHint();
        Assert.True(UIBattle.Instance.SkillButtons[0].Node.Children[0] is { Name: "skill_button(Clone)", ActiveInHierarchy: true });
        int casts = 0;
        OwnUnit.Skill!.SkillCastCallback += _ => casts++;
        PointAt(Vector3.UnitX * 3);
        InputFeed.KeyDown(KeyCode.Q);
        AssertStandsStill(seconds: 0.5f);
        InputFeed.KeyUp(KeyCode.Q);
        Run(1);
        Assert.Equal(1, casts);
        PickUpTheCratesDrop();

        HoldKey(KeyCode.D, until: () => OwnUnit.Transform2D.Pos.x > F(20));
        ShootAt(NearestEnemy, until: () => BattleEndState.IsInstanceActive, maxSeconds: 120);
        (battleMs, winner) = (Battle.FrameSynchr.CurrentTimeMs, Battle.GetWinCamp());
        ContinueFromBanner();
    }

    /// <summary>
    /// From Pip's first word in the first battle, walks to the marked spot, goes on from the attack guide and shoots the crate
    /// open, up to the hint that asks for the skill.
    /// </summary>
    protected void PlayUpToTheSkillHint()
    {
        Click(UIPortraitDialog.Instance.BgMask);

        HoldKey(KeyCode.D, until: () => UIGuideAttackDialog.HasInstance);
        StepUntil(() => UIGuideAttackDialog.Instance.IsContinueEnabled, maxSeconds: 10);
        Click(UIGuideAttackDialog.Instance.ContinueBtn);

        ShootAt(() => FirstOf(1), until: () => Battle.Map.GetMapEntityList(1) is not { Count: > 0 });
        StepUntil(() => UIGuideTips.HasInstance && UIGuideTips.Instance.Msg.Value == Words("Guide_1_Skill"), maxSeconds: 30);
    }

    /// <summary>
    /// Once the skill is cast, walks from the marked spot onto what the crate dropped where it stood, then back down to the road
    /// that leads through the gate.
    /// </summary>
    protected void PickUpTheCratesDrop()
    {
        // Each drawn frame the keys are chosen afresh, so that on a busy machine, whose drawn frames carry the hero far, it
        // still comes to stand on the drop.
        var held = new HashSet<KeyCode>();
        StepUntil(() =>
        {
            bool gateFell = Battle.Map.GetMapEntityList(GateId) is not { Count: > 0 };
            Vector2 gap = new Vector2(CrateX, CrateY) - OwnUnit.Transform2D.Pos.ToVector2();
            KeyCode?[] wanted =
            [
                gateFell || Math.Abs(gap.X) < 0.25f ? null : gap.X > 0 ? KeyCode.D : KeyCode.A,
                gateFell || Math.Abs(gap.Y) < 0.25f ? null : gap.Y > 0 ? KeyCode.W : KeyCode.S,
            ];
            foreach (KeyCode key in held.Where(key => !wanted.Contains(key)).ToList())
            {
                InputFeed.KeyUp(key);
                held.Remove(key);
            }

            foreach (KeyCode key in wanted.OfType<KeyCode>().Where(held.Add))
            {
                InputFeed.KeyDown(key);
            }

            return gateFell || PipSaysWhatTheNewSkillsAre;
        }, maxSeconds: 20);
        foreach (KeyCode key in held)
        {
            InputFeed.KeyUp(key);
        }

        if (PipSaysWhatTheNewSkillsAre)
        {
            // The hand that clicks Pip away goes back to where it pointed on the field.
            Vector2 pointed = Mouse.Position;
            Click(UIPortraitDialog.Instance.BgMask);
            InputFeed.MouseMove(pointed);
        }

        StepUntil(() => Battle.Map.GetMapEntityList(GateId) is not { Count: > 0 }, maxSeconds: 5);
        HoldKey(KeyCode.S, until: () => OwnUnit.Transform2D.Pos.y <= F(RoadY));
    }

    /// <summary>Whether Pip, once the drop is taken, names the two skills whose buttons it brought.</summary>
    protected static bool PipSaysWhatTheNewSkillsAre =>
        UIPortraitDialog.HasInstance && UIPortraitDialog.Instance.Msg.Value == Localization.GetText("Guide_1_NewSkills");

    /// <summary>The end banner waits for a click before the battle is left.</summary>
    protected void ContinueFromBanner()
    {
        StepUntil(() => UIBattleEndWin.HasInstance || UIBattleEndLose.HasInstance || UIBattleEndDraw.HasInstance, maxSeconds: 30);
        Run(2);
        Click("Continue");
    }

    /// <summary>Plays the second battle by shooting at the nearest enemy until its end.</summary>
    protected void PlaySecondBattle(out long battleMs)
    {
        StepUntil(() => BattleRunState.IsInstanceActive && UIPortraitDialog.HasInstance, maxSeconds: 30);
        Click(UIPortraitDialog.Instance.BgMask);
        ShootAt(NearestEnemy, until: () => BattleEndState.IsInstanceActive, maxSeconds: 200);
        battleMs = Battle.FrameSynchr.CurrentTimeMs;
        ContinueFromBanner();
    }

    /// <summary>Fails unless the battle's logic stands still for a while.</summary>
    protected void AssertStandsStill(float seconds)
    {
        int frame = Battle.FrameSynchr.CurrentFrame;
        Run(seconds);
        Assert.Equal(frame, Battle.FrameSynchr.CurrentFrame);
    }

    /// <summary>Logs out, and in again on the same account, as a player who quit the game would.</summary>
    protected void LogOutAndIn()
    {
        AppConst.AccountAutoLogin = false;
        OnlineState.Instance.ProcessLogout(true);
        StepUntil(() => OffersLogin);
        Click("Default/Login");
        AwaitOnline();
    }

    /// <summary>Pip's words at a battle's end leave the own hero in sight, its name and bar with it.</summary>
    protected static void AssertTheDialogLeavesTheOwnHeroInSight()
    {
        Assert.True(UnitHud.TryGetOwnHeroOnScreen(BattleCamera.Instance!.CtrlCamera, out Rect onScreen), "The own hero shows no name.");
        Rect hero = CanvasScaler.ScreenToWorld(onScreen, UISystem.Instance.Camera);
        Rect box = UIPortraitDialog.Instance.Box.WorldRect;
        Assert.False(box.Overlaps(hero), $"Pip's box {box} stands over the own hero {hero}.");
    }

    protected void ClickAwayDialog()
    {
        StepUntil(() => UIPortraitDialog.HasInstance, maxSeconds: 30);
        Click(UIPortraitDialog.Instance.BgMask);
    }

    protected List<uint> FinishedOnServer()
    {
        List<uint> finished = [];
        Server.Edit(SelfPlayerInfo.Instance.UserId, (_, account) => finished.AddRange(account.FinishedGuides));
        return finished;
    }

    protected static long F(double value) => (long)(value * FixedMath.One);

    protected void HoldKey(KeyCode key, Func<bool> until, float maxSeconds = 20)
    {
        InputFeed.KeyDown(key);
        StepUntil(until, maxSeconds);
        InputFeed.KeyUp(key);
    }

    /// <summary>Holds the left button with the cursor on a target, walking towards it meanwhile.</summary>
    protected void ShootAt(Func<Entity?> target, Func<bool> until, float maxSeconds = 30)
    {
        InputFeed.MouseDown(MouseButton.Left);
        StepUntil(() =>
        {
            if (GameStuff.HostEntity is not null && target() is { } aim)
            {
                PointAt(SceneUtility.LogicToScenePos(aim.Transform2D.Pos) - OwnUnit.PerformerCtrl.RootNode.Position);
            }

            return until();
        }, maxSeconds);
        InputFeed.MouseUp(MouseButton.Left);
    }

    protected static Entity? FirstOf(uint mapEntId) => GuideClip.GetMapEntity(mapEntId);

    protected static Entity? NearestEnemy() =>
        Battle.PlayerMgr.PlayerList
            .Where(player => player.CampId != GameStuff.HostCamp && player.RoleEntity?.Unit is { IsAlive: true })
            .Select(player => player.RoleEntity!)
            .MinBy(enemy => enemy.Transform2D.Pos.SqrDistance(OwnUnit.Transform2D.Pos));

    /// <summary>Puts the cursor on a point of the scene, as a player aims.</summary>
    protected static void PointTowards(Vector3 scenePos) => PointAt(scenePos - OwnUnit.PerformerCtrl.RootNode.Position);

    private static void PointAt(Vector3 offset)
    {
        Camera camera = GameWorld.Instance.GameCamera!.CtrlCamera;
        InputFeed.MouseMove(camera.WorldToScreenPoint(OwnUnit.PerformerCtrl.RootNode.Position + offset).ToVector2());
    }
}
