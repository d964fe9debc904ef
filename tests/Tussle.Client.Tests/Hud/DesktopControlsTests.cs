using System.Globalization;
using Tussle.Battle.Skills;
using Tussle.Battle.Weapons;
using Tussle.Client.Hud;

namespace Tussle.Client.Tests.Hud;

public sealed class DesktopControlsTests : WorldTest
{
    private const uint Ranger = 101;

    public DesktopControlsTests()
    {
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas[0].IsComputer = false;
        info.PlayerDatas.RemoveRange(1, info.PlayerDatas.Count - 1);
        Load(info);
        StepSeconds(1);
        GameStuff.HostPlayer!.RandomChangeValidRole();
        StepSeconds(12);
    }

    [Fact]
    public void KeysMoveTheUnitUnlessInputIsBlocked()
    {
        var start = Host.Transform2D.Pos;
        InputFeed.KeyDown(KeyCode.D);
        StepSeconds(0.5f);
        Assert.True(Host.Transform2D.Pos.x > start.x + F(0.5));

        UIBattle.Instance.InputBlock.SetActive(true);
        StepSeconds(0.3f);
        Assert.Equal(Vector2d.Zero, GameStuff.HostPlayer!.MoveDirection);
    }

    [Fact]
    public void TheMouseFiresTowardsTheCursor()
    {
        var shots = 0;
        Host.WeaponCtrl!.AtkOnShotCallback += _ => shots++;
        PointAt(new Vector3(0, 3, 0));
        InputFeed.MouseDown(MouseButton.Left);
        StepSeconds(1);
        Assert.True(GameStuff.HostPlayer!.WeaponDir.ToVector2().Normalized().Y > 0.9f);

        InputFeed.MouseUp(MouseButton.Left);
        StepSeconds(1);
        Assert.False(GameStuff.HostPlayer.IsUsingWeapon);
        Assert.True(shots > 0);
    }

    // A click on the own hero, where an enemy standing on it is drawn, gives no direction: the shot goes for the nearest enemy,
    // as a tap of the attack stick does, instead of along whatever tiny line runs from the hero's middle to the cursor.
    [Fact]
    public void TheMouseOnTheOwnHeroAimsAtTheNearestEnemy()
    {
        GameStuff.HostPlayer!.ChangeRole(Ranger);
        StepSeconds(1);
        var weapon = Host.WeaponCtrl!.CurrentWeapon!;
        Assert.Equal((101u, WeaponCastType.Direction, WeaponAimMode.AutoManual), (GameStuff.HostPlayer.RoleId, weapon.CastType, weapon.AimMode));
        var shots = 0;
        Host.WeaponCtrl.AtkOnShotCallback += _ => shots++;

        PointAt(new Vector3(-0.15f, weapon.CastHeight.FixToFloat() + 0.1f, 0));
        InputFeed.MouseDown(MouseButton.Left);
        StepSeconds(1);

        Assert.True(GameStuff.HostPlayer.IsUsingWeapon);
        Assert.Equal(Vector2d.Zero, GameStuff.HostPlayer.WeaponDir);
        InputFeed.MouseUp(MouseButton.Left);
        StepSeconds(1);
        Assert.True(shots > 0);
    }

    // An enemy under the skill buttons is shot at with the left button held over them, as on the open field; the skills have
    // their keys, and a skill pressed there would aim at the button and open its tip over the next one.
    [Fact]
    public void TheLeftButtonHeldOverASkillButtonAttacksAndPressesNoSkill()
    {
        var shots = 0;
        var casts = 0;
        Host.WeaponCtrl!.AtkOnShotCallback += _ => shots++;
        Host.Skill!.SkillCastCallback += _ => casts++;
        var skillQ = UIBattle.Instance.SkillButtons[0];
        InputFeed.MouseMove(UISystem.Instance.Camera.WorldToScreenPoint(skillQ.Node.Position).ToVector2());
        InputFeed.MouseDown(MouseButton.Left);
        StepSeconds(1.2f);
        Assert.False(skillQ.Pressed, "The skill under the cursor is not pressed.");
        Assert.False(skillQ.TipsNode.ActiveInHierarchy, "No skill's tip opens.");
        Assert.Null(World.CurrentSkillIndicator);
        var aim = GameStuff.HostPlayer!.WeaponDir.ToVector2();
        Assert.True(aim.X > 0 && aim.Y < 0, $"The weapon aims down and right, towards the cursor, not {aim}.");

        InputFeed.MouseUp(MouseButton.Left);
        StepSeconds(1);
        Assert.True(shots > 0, "The held button fired.");
        Assert.Equal(0, casts);
    }

    // The mode's bar stands over the field's top, where an enemy may stand partly under it: a press there fires as on the field.
    [Fact]
    public void TheLeftButtonHeldOverTheModesBarAttacks()
    {
        var shots = 0;
        Host.WeaponCtrl!.AtkOnShotCallback += _ => shots++;
        var bar = UIBattle.Instance.ModeRoot.GetComponentsInChildren<RectTransform>().First(rect => rect.Node.Name == "TopBar");
        InputFeed.MouseMove(UISystem.Instance.Camera.WorldToScreenPoint(new Vector3(bar.WorldRect.Center, 0)).ToVector2());
        InputFeed.MouseDown(MouseButton.Left);
        StepSeconds(1);
        Assert.True(UIBattle.Instance.AtkStick.Active, "The held button drives the attack.");

        InputFeed.MouseUp(MouseButton.Left);
        StepSeconds(1);
        Assert.True(shots > 0, "The held button fired.");
    }

    // The kill feed, the kill banner and the markers at the screen's edge stand over the field and only show: a press on them
    // fires as on the field, at an enemy beside a marker or under a line of the feed.
    [Theory]
    [InlineData("KillFeed")]
    [InlineData("KillBanner")]
    [InlineData("Marker")]
    public void TheLeftButtonHeldOverTheKillNewsOrAMarkerAttacks(string overlay)
    {
        var shots = 0;
        Host.WeaponCtrl!.AtkOnShotCallback += _ => shots++;
        var spot = overlay switch
        {
            "KillFeed" => KillFeedLine(),
            "KillBanner" => KillBanner(),
            _ => MarkerOfAMateFarOff(),
        };
        InputFeed.MouseMove(UISystem.Instance.Camera.WorldToScreenPoint(new Vector3(spot.Center, 0)).ToVector2());
        InputFeed.MouseDown(MouseButton.Left);
        StepSeconds(1);
        Assert.True(UIBattle.Instance.AtkStick.Active, $"The held button over the {overlay} drives the attack.");

        InputFeed.MouseUp(MouseButton.Left);
        StepSeconds(1);
        Assert.True(shots > 0, "The held button fired.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReleasingASkillKeyCastsUnlessTheRightButtonCancelled(bool cancel)
    {
        var casts = 0;
        Host.Skill!.SkillCastCallback += _ => casts++;
        PointAt(new Vector3(2, 2, 0));
        InputFeed.KeyDown(KeyCode.Q);
        StepSeconds(0.2f);
        Assert.NotNull(World.CurrentSkillIndicator);

        if (cancel)
        {
            InputFeed.MouseDown(MouseButton.Right);
            Step();
        }

        InputFeed.KeyUp(KeyCode.Q);
        StepSeconds(1.5f);
        Assert.Equal(cancel ? 0 : 1, casts);
        Assert.Null(World.CurrentSkillIndicator);
    }

    // The Ranger's Long Shot, held on Space, charges its range: the field shows the line it will fly along, towards the cursor.
    [Fact]
    public void AHeldLongShotShowsItsLineOnTheFieldTowardsTheCursor()
    {
        const int UltimateSlot = 2;
        GameStuff.HostPlayer!.ChangeRole(Ranger);
        StepSeconds(1);
        var longShot = Host.Skill!.GetSkillBySlot(UltimateSlot)!;
        longShot.SetStoreState(1, FixedMath.One);
        StepSeconds(1.2f);
        Assert.Equal(SkillState.Ready, longShot.State);

        PointAt(new Vector3(3, 0, 0));
        InputFeed.KeyDown(KeyCode.Space);
        StepSeconds(0.4f);

        var line = Assert.IsType<DirSkillIndicator>(World.CurrentSkillIndicator);
        Assert.True(line.Node.ActiveInHierarchy && line.RotNode.ActiveInHierarchy, "The line is shown on the field.");
        var bars = line.RotNode.GetComponentsInChildren<SkillIndicatorDirItem>();
        Assert.NotEmpty(bars);
        var far = line.RotNode.TransformPoint(new Vector3(0, 1, 0)) - line.RotNode.Position;
        Assert.True(far.X > 0.9f, $"The line runs towards the cursor, not along {far}.");
        Assert.All(bars, bar => Assert.True(bar.Node.ActiveInHierarchy && bar.SlicedQuad.SizeTotal.Y > 1, $"A bar of length {bar.SlicedQuad.SizeTotal.Y}."));
        InputFeed.KeyUp(KeyCode.Space);
        StepSeconds(1);
    }

    // A skill that cannot aim yet shows no line, and the ring round its button alone said nothing: the press says what it waits
    // for above its button, clear of the heroes and their names.
    [Fact]
    public void APressOnAnUltimateNotYetChargedSaysHowFarItIs()
    {
        GameStuff.HostPlayer!.ChangeRole(Ranger);
        StepSeconds(1);
        Host.Skill!.GetSkillBySlot(2)!.SetStoreState(0, F(0.5));
        Step();

        Assert.Contains(Localization.GetText("SkillInputTips_Charging", 50), WordsOfAPress(KeyCode.Space));
    }

    // An ultimate whose cooldown is over waits for its charge in its cooldown: its face was bright as a ready skill's, only the
    // thin ring round it telling that a press would fire nothing.
    [Fact]
    public void AnUltimateWaitingForItsChargeIsShadedByThePartStillToCome()
    {
        GameStuff.HostPlayer!.ChangeRole(Ranger);
        StepSeconds(1);
        var longShot = Host.Skill!.GetSkillBySlot(2)!;
        SkillButton button = UIBattle.Instance.SkillButtons[2];

        longShot.SetStoreState(0, F(0.5));
        Step();
        Assert.Equal((SkillState.Cooldown, 0), (longShot.State, longShot.CdLeftTimeMs));
        Assert.True(button.CdImage.Node.ActiveInHierarchy, "The shade lies over the face.");
        Assert.InRange(button.CdImage.FillAmount, 0.45f, 0.55f);
        Assert.Equal("", button.CdTimeText.Value);

        longShot.SetStoreState(1, 0);
        Step();
        Assert.Equal(SkillState.Ready, longShot.State);
        Assert.False(button.CdImage.Node.ActiveInHierarchy, "A charged ultimate is bright.");
    }

    [Fact]
    public void APressOnASkillInItsCooldownSaysWhenItIsReady()
    {
        GameStuff.HostPlayer!.ChangeRole(Ranger);
        StepSeconds(2.5f);
        var trickShots = Host.Skill!.GetSkillBySlot(0)!;
        WordsOfAPress(KeyCode.Q);
        StepSeconds(0.5f);
        Assert.Equal(SkillState.Cooldown, trickShots.State);

        var seconds = (trickShots.CdLeftTimeMs + 999) / 1000;
        Assert.Contains(Localization.GetText("SkillInputTips_Cooldown", seconds), WordsOfAPress(KeyCode.Q));
    }

    // F with no carried item and nothing at hand found no button and said nothing: it now says so where the use button stands,
    // and only then, as F with a prop to use works the prop's button.
    [Fact]
    public void FWithNothingAtHandSaysSoWhereTheUseButtonStands()
    {
        UIBattle screen = UIBattle.Instance;
        Assert.False(screen.ExecItemNode.ActiveSelf || screen.PropIconNode.ActiveSelf);

        PressF();

        Assert.True(screen.NothingToUseNode.ActiveInHierarchy, "F says there is nothing to use.");
        Assert.Equal(Words("Controls_NothingToUse"), screen.NothingToUseText.Value);
        StepSeconds(SkillButton.SaidSeconds + 0.5f);
        Assert.False(screen.NothingToUseNode.ActiveInHierarchy, "The words go as the skills' words do.");
    }

    // R with every round in the clip did nothing and said nothing, pressed again and again; it now says the clip is full, where
    // F says there is nothing to use, and a clip with a round gone reloads without a word.
    [Fact]
    public void RWithAFullClipSaysSoAndOneWithARoundGoneReloads()
    {
        GameStuff.HostPlayer!.ChangeRole(Ranger);
        StepSeconds(2.5f);
        UIBattle screen = UIBattle.Instance;
        var weapon = Host.WeaponCtrl!.CurrentWeapon!;
        Assert.Equal(weapon.ItemCountPerClip, weapon.LeftItemCount);

        Press(KeyCode.R);
        Assert.True(screen.NothingToUseNode.ActiveInHierarchy, "R with a full clip says nothing.");
        Assert.Equal(Words("Controls_ClipFull"), screen.NothingToUseText.Value);
        Assert.Equal(weapon.ItemCountPerClip, weapon.LeftItemCount);
        StepSeconds(SkillButton.SaidSeconds + 0.5f);
        Assert.False(screen.NothingToUseNode.ActiveInHierarchy, "The words go as the skills' words do.");

        PointAt(new Vector3(3, 0, 0));
        InputFeed.MouseDown(MouseButton.Left);
        StepSeconds(0.3f);
        InputFeed.MouseUp(MouseButton.Left);
        StepSeconds(0.2f);
        Assert.InRange(weapon.LeftItemCount, 1, weapon.ItemCountPerClip - 1);
        Press(KeyCode.R);
        Assert.False(screen.NothingToUseNode.ActiveInHierarchy, "R with rounds to reload says the clip is full.");
        Assert.True(weapon.IsReloading, "R with a round gone does not reload.");
    }

    // Only the latest press speaks: what F said with nothing at hand stood on beside the words of a skill key pressed after it.
    [Fact]
    public void TheWordsOfFAndOfTheSkillKeysGiveWayToTheLatestPress()
    {
        GameStuff.HostPlayer!.ChangeRole(Ranger);
        StepSeconds(2.5f);
        UIBattle screen = UIBattle.Instance;
        WordsOfAPress(KeyCode.Q);
        StepSeconds(0.5f);

        PressF();
        Assert.True(screen.NothingToUseNode.ActiveInHierarchy, "F says there is nothing to use.");
        Assert.NotEmpty(WordsOfAPress(KeyCode.Q));
        Assert.False(screen.NothingToUseNode.ActiveInHierarchy, "F's words go as a skill key speaks after it.");

        PressF();
        Assert.True(screen.NothingToUseNode.ActiveInHierarchy, "F says there is nothing to use again.");
        Assert.DoesNotContain(screen.SkillButtons, button => button.SaidNode.ActiveInHierarchy);
    }

    // The words of a press count the wait down with the button and go with it: they kept the press's figure, "Ready in 6 s"
    // beside a button showing 5, and stood on beside a button counting a new cooldown after the skill was cast again.
    [Fact]
    public void TheWordsOfACooldownCountDownWithTheButtonAndGoWhenItIsOver()
    {
        GameStuff.HostPlayer!.ChangeRole(Ranger);
        StepSeconds(2.5f);
        var trickShots = Host.Skill!.GetSkillBySlot(0)!;
        SkillButton button = UIBattle.Instance.SkillButtons[0];
        WordsOfAPress(KeyCode.Q);
        StepSeconds(0.5f);
        trickShots.CdLeftRatio = trickShots.CdLeftRatio * 2400 / Math.Max(1, trickShots.CdLeftTimeMs);
        Step();
        Assert.Equal([Localization.GetText("SkillInputTips_Cooldown", 3)], WordsOfAPress(KeyCode.Q));

        for (var frame = 0; trickShots.State == SkillState.Cooldown && frame < 200; frame++)
        {
            Step();
            if (button.SaidNode.ActiveInHierarchy)
            {
                Assert.Equal(Localization.GetText("SkillInputTips_Cooldown", button.CdTimeText.Value), button.SaidText.Value);
            }
        }

        Assert.Equal(SkillState.Ready, trickShots.State);
        Step();
        Assert.False(button.SaidNode.ActiveInHierarchy, "The words go once the skill is ready.");

        WordsOfAPress(KeyCode.Q);
        StepSeconds(0.3f);
        trickShots.CdLeftRatio = trickShots.CdLeftRatio * 1500 / Math.Max(1, trickShots.CdLeftTimeMs);
        Step();
        Assert.NotEmpty(WordsOfAPress(KeyCode.Q));
        trickShots.CdLeftRatio = 0;
        StepSeconds(0.2f);
        Assert.Equal(SkillState.Ready, trickShots.State);
        WordsOfAPress(KeyCode.Q);
        StepSeconds(0.2f);
        Assert.Equal(SkillState.Cooldown, trickShots.State);
        Assert.False(button.SaidNode.ActiveInHierarchy, "Cast again, the skill waits anew and the old words are gone.");
    }

    // An ultimate just fired charges again and cools down: its button counts the cooldown's seconds, and the words say the
    // same wait, not the charge's percentage beside it.
    [Fact]
    public void APressOnAnUltimateInItsCooldownSaysTheSecondsThatItsButtonCounts()
    {
        GameStuff.HostPlayer!.ChangeRole(Ranger);
        StepSeconds(1);
        var longShot = Host.Skill!.GetSkillBySlot(2)!;
        longShot.SetStoreState(1, 0);
        Step();
        WordsOfAPress(KeyCode.Space);
        StepSeconds(0.2f);
        Assert.Equal((SkillState.Cooldown, 0), (longShot.State, longShot.CurStoreCount));

        var seconds = (longShot.CdLeftTimeMs + 999) / 1000;
        Assert.Equal(seconds.ToString(CultureInfo.InvariantCulture), UIBattle.Instance.SkillButtons[2].CdTimeText.Value);
        Assert.Equal([Localization.GetText("SkillInputTips_Cooldown", seconds)], WordsOfAPress(KeyCode.Space));
    }

    private static void PressF() => Press(KeyCode.F);

    /// <summary>Taps a key: down for a frame, up the next.</summary>
    private static void Press(KeyCode key)
    {
        InputFeed.KeyDown(key);
        Step();
        InputFeed.KeyUp(key);
        Step();
    }

    /// <summary>
    /// Taps a skill's key aimed to the right, and gives the words that the tap brought: said above a button, for none float over
    /// the field.
    /// </summary>
    private static List<string> WordsOfAPress(KeyCode key)
    {
        PointAt(new Vector3(3, 0, 0));
        InputFeed.KeyDown(key);
        Step();
        var aimed = World.CurrentSkillIndicator is not null;
        Assert.DoesNotContain(SceneGraph.FindComponents<FloatText>(), text => text.Node.ActiveInHierarchy);
        List<string> said = [.. UIBattle.Instance.SkillButtons.Where(button => button.SaidNode.ActiveInHierarchy).Select(button => button.SaidText.Value)];
        InputFeed.KeyUp(key);
        Step(2);
        return aimed ? [] : said;
    }

    // The skill buttons share one cancel button: a finger holds E still, aiming, while Q is tapped on the keys; the tap neither
    // hides the cancel button from E nor leaves it up once nothing aims.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheCancelButtonShowsWhileASkillAimsWhateverTheOthersDo(int framesHeld)
    {
        var cancel = UIBattle.Instance.CancelBtn.Node;
        var skillE = UIBattle.Instance.SkillButtons[1].Node;
        var onButton = UISystem.Instance.Camera.WorldToScreenPoint(skillE.Position).ToVector2();
        InputFeed.TouchDown(1, onButton);
        StepSeconds(0.2f);
        Assert.True(cancel.ActiveInHierarchy, "Aiming with E shows the cancel button.");

        for (var tap = 0; tap < 3; tap++)
        {
            InputFeed.KeyDown(KeyCode.Q);
            Step(framesHeld);
            InputFeed.KeyUp(KeyCode.Q);
            Step();
            Assert.True(cancel.ActiveInHierarchy, $"After Q's tap {tap + 1} E still aims, and its cancel button shows.");
            StepSeconds(0.5f);
        }

        InputFeed.TouchUp(1, onButton);
        Step();
        Assert.False(cancel.ActiveInHierarchy, "Nothing aims, and the cancel button has gone.");
    }

    // A finger aims E and moves onto the cancel button, to drop the skill; meanwhile Q is tapped on the keys, which for a moment
    // has no skill aiming of its own. The tap casts Q, and lifting the finger there still cancels E, in the frame of the tap or
    // after it.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ASkillReleasedOverTheCancelButtonIsDroppedWhileAnotherKeyIsTapped(int framesAfterTheTap)
    {
        var skillE = Host.Skill!.GetSkillBySlot(1);
        var casts = new List<Skill>();
        Host.Skill.SkillCastCallback += casts.Add;
        var camera = UISystem.Instance.Camera;
        var onButton = camera.WorldToScreenPoint(UIBattle.Instance.SkillButtons[1].Node.Position).ToVector2();
        var onCancel = camera.WorldToScreenPoint(UIBattle.Instance.CancelBtn.Node.Position).ToVector2();
        InputFeed.TouchDown(1, onButton);
        StepSeconds(0.2f);
        InputFeed.TouchMove(1, onCancel);
        StepSeconds(0.2f);
        Assert.True(UIBattle.Instance.CancelBtn.Hover, "The finger stands on the cancel button.");

        InputFeed.KeyDown(KeyCode.Q);
        InputFeed.KeyUp(KeyCode.Q);
        Step(framesAfterTheTap);
        InputFeed.TouchUp(1, onCancel);
        StepSeconds(1.5f);

        Assert.NotEqual(skillE, Assert.Single(casts));
    }

    private static void PointAt(Vector3 offset) =>
        InputFeed.MouseMove(Camera.CtrlCamera.WorldToScreenPoint(Host.PerformerCtrl.RootNode.Position + offset).ToVector2());

    private static Rect KillFeedLine()
    {
        var feed = UIBattle.Instance.BattleTips;
        feed.AddTips(GameStuff.HostPlayer!, "Test line");
        Step();
        return feed.Items.Single(item => item.Group.Alpha > 0).Bg.RectTransform.WorldRect;
    }

    private static Rect KillBanner()
    {
        var banner = SceneGraph.FindComponents<UIBattleShowKill>().Single();
        banner.AddKillData("2", Ranger, "Stoker", comboKill: 1, selfCamp: false);
        StepSeconds(0.5f);
        Assert.True(banner.Root.ActiveInHierarchy, "The banner shows.");
        return banner.Root.RectTransform.WorldRect;
    }

    private static Rect MarkerOfAMateFarOff()
    {
        Spawn(Ranger, Host.Transform2D.Pos + new Vector2d(F(25), F(0)), camp: Host.CampId);
        StepSeconds(0.5f);
        var marker = SceneGraph.FindComponents<UIBattleScreenIndicator>().Single(indicator => indicator.Node.ActiveInHierarchy);
        return marker.Border.RectTransform.WorldRect;
    }
}
