using Tussle.Client.Hud;
using Tussle.Data.Roles;

namespace Tussle.Client.Tests.Hud;

public sealed class RoleChoiceTests : WorldTest
{
    private const uint MateId = 2;

    private static BattlePlayer Self => GameStuff.HostPlayer!;

    private static BornPoint OwnBornPoint => Context.Map.GetBornPoint(Self.CampId)!;

    /// <summary>Runs to a moment when a pick would have been made and applied, but the point has not yet opened.</summary>
    private static void RunToTheLastMoments()
    {
        for (int frame = 0; frame < 200 && OwnBornPoint.UnlockCountDownMs > 200; frame++)
        {
            Step();
        }

        Assert.True(OwnBornPoint.Locked);
    }

    [Fact]
    public void APlayerWhoNeverConfirmsGetsTheHighlightedRoleInTheLastHalfSecondBeforeTheBornPointOpens()
    {
        LoadChoice(unlockSec: 2);
        UIRoleChoose.IsVisable = true;
        Step();
        uint highlighted = Self.ValidRoles[0].Id;
        Assert.True(Icon(highlighted).Selected);

        int leftBeforeRole = int.MaxValue;
        for (int frame = 0; frame < 200 && Self.RoleId == 0; frame++)
        {
            leftBeforeRole = OwnBornPoint.UnlockCountDownMs;
            Step();
        }

        Assert.Equal(highlighted, Self.RoleId);
        Assert.InRange(leftBeforeRole, 1, 499);
        Assert.True(OwnBornPoint.Locked);
        Step();
        Assert.False(UIRoleChoose.IsVisable);
    }

    [Fact]
    public void TheStartWindowCountsDownToTheBornPointOpening_AndAWindowForAChangeDoesNot()
    {
        LoadChoice(unlockSec: 2);
        UIRoleChoose.IsVisable = true;
        Step();
        Text countDown = UIRoleChoose.Instance.StartLeftText;
        Assert.True(countDown.Node.ActiveInHierarchy);
        Assert.Equal(Words("ChooseRole_StartLeft", 2), countDown.Value);

        while (OwnBornPoint.UnlockCountDownMs > 1000)
        {
            Step();
        }

        Step();
        Assert.Equal(Words("ChooseRole_StartLeft", 1), countDown.Value);

        UIRoleChoose.IsVisable = false;
        UIRoleChoose.IsVisable = true;
        Step();
        Assert.False(countDown.Node.ActiveInHierarchy);
    }

    [Fact]
    public void AWindowShownAgainForAChangeNeverPicksByItself()
    {
        LoadChoice(unlockSec: 2);
        UIRoleChoose.IsVisable = true;
        Step();
        UIRoleChoose.IsVisable = false;
        UIRoleChoose.IsVisable = true;
        RunToTheLastMoments();

        Assert.Equal(0u, Self.RoleId);
    }

    [Fact]
    public void ARoleThatATeamMateHoldsCannotBeStartedNorPickedWhenTwinsAreBarred()
    {
        LoadChoice(unlockSec: 2, sameRoles: false, fullTeam: true);
        uint taken = Self.ValidRoles[0].Id;
        var mateChoice = FrameCommandHelper.Create<CommandChangeRole>();
        mateChoice.PlayerID = MateId;
        mateChoice.RoleId = taken;
        FrameCommandHelper.Send(mateChoice);
        UIRoleChoose.IsVisable = true;
        RunToTheLastMoments();

        UIRoleChoose window = UIRoleChoose.Instance;
        Assert.Equal(taken, Context.PlayerMgr.GetPlayer(MateId)!.RoleId);
        Assert.Equal(0u, Self.RoleId);
        Assert.False(window.BtnStart.Node.ActiveSelf);
        Assert.True(window.ObjDis.ActiveSelf);
        Assert.Contains(RoleDataMgr.Instance.GetRoleInfo(taken)!.Name, window.TxtSel.Value);
        Assert.True(Icon(taken).ImgBusy.Node.ActiveSelf);
        // The note stands where the start button was, clear of a whole team's cells.
        Rect note = window.ObjDis.RectTransform.WorldRect;
        Assert.All(window.GetComponentsInChildren<UIPlayerPrepareItem>(), cell => Assert.False(cell.Node.RectTransform.WorldRect.Overlaps(note), $"{cell.Node.RectTransform.WorldRect} under the note {note}"));

        window.OnClickChoose();
        Step();
        Assert.Equal(0u, Self.RoleId);
        Assert.True(UIRoleChoose.IsVisable);
    }

    [Fact]
    public void ConfirmingTheRoleAlreadyHeldSendsNothingAndCloses()
    {
        LoadChoice(unlockSec: 0);
        uint second = Self.ValidRoles[1].Id;
        UIRoleChoose.IsVisable = true;
        Step();
        UIRoleChoose.Instance.OnClickItem(second);
        UIRoleChoose.Instance.OnClickChoose();
        StepSeconds(0.3f);
        Assert.Equal(second, Self.RoleId);
        Assert.False(UIRoleChoose.IsVisable);
    }

    /// <summary>
    /// A window opened at home for a change closes by itself once the hero is hit, or is moved off home, before a role is
    /// confirmed; the player is told why, and which role is played.
    /// </summary>
    [Theory]
    [InlineData(false, "ChooseRole_Fought")]
    [InlineData(true, "ChooseRole_LeftHome")]
    public void AChangeThatTheBattleEndsBeforeItIsConfirmedSaysWhy(bool pushedOffHome, string note)
    {
        LoadChoice(unlockSec: 0, choice: RoleChooseType.ChooseAtHome);
        uint played = Self.ValidRoles[0].Id;
        Self.ChangeRole(played);
        StepSeconds(1);

        // Fallen, the player opens the window for a change, highlights another role, and is brought back home.
        Self.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1);
        Assert.True(Self.CanChooseRole());
        UIRoleChoose.IsVisable = true;
        Step();
        UIRoleChoose.Instance.OnClickItem(Self.ValidRoles[1].Id);
        StepUntilBackHome();

        StepSeconds(1);
        Assert.True(UIRoleChoose.IsVisable);
        Entity hero = Self.RoleEntity!;
        if (pushedOffHome)
        {
            hero.Transform2D.SetPosition(V(20, 15), TransformType.Effect);
        }
        else
        {
            HitByAnEnemy(hero);
        }

        string? toast = null;
        for (int frame = 0; frame < 50 && (UIRoleChoose.IsVisable || toast is null); frame++)
        {
            Step();
            toast ??= Toast;
        }

        Assert.False(UIRoleChoose.IsVisable);
        Assert.Equal(played, Self.RoleId);
        Assert.Equal(Words(note, EntityRes.Find(played)!.LocalizedName), toast);
    }

    /// <summary>
    /// The screen hides Change role in the frame after the hero at home is hit, so a press made on the button drawn before
    /// reaches it once the battle no longer allows a change: it opens nothing and says why, and which role is played.
    /// </summary>
    [Fact]
    public void APressOnChangeRoleThatComesAsTheHeroIsHitSaysWhy()
    {
        LoadChoice(unlockSec: 0, choice: RoleChooseType.ChooseAtHome);
        uint played = Self.ValidRoles[0].Id;
        Self.ChangeRole(played);
        StepSeconds(1);

        // Brought back home, the hero has done nothing since its revival, so Change role shows.
        Self.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepUntilBackHome();

        StepSeconds(1);
        Assert.True(UIBattle.Instance.ChangeRoleNode.ActiveInHierarchy);

        HitByAnEnemy(Self.RoleEntity!);
        for (int frame = 0; frame < 50 && Self.CanChooseRole(); frame++)
        {
            Step();
        }

        Assert.False(Self.CanChooseRole());
        UIBattle.Instance.OnChangeCharacter();
        string? toast = null;
        for (int frame = 0; frame < 10 && toast is null; frame++)
        {
            Step();
            toast ??= Toast;
        }

        Assert.False(UIRoleChoose.IsVisable);
        Assert.False(UIBattle.Instance.ChangeRoleNode.ActiveInHierarchy);
        Assert.Equal(Words("ChooseRole_Fought", EntityRes.Find(played)!.LocalizedName), toast);
    }

    /// <summary>
    /// Where roles change only while fallen, the window opened for a change closes as the hero comes back, as its revival
    /// count said it would, and no note blames a fight or a hero moved off home.
    /// </summary>
    [Fact]
    public void AChangeWhileFallenEndsAtTheRevivalWithoutANote()
    {
        LoadChoice(unlockSec: 0, choice: RoleChooseType.ChooseOnDeath);
        uint played = Self.ValidRoles[0].Id;
        Self.ChangeRole(played);
        StepSeconds(1);

        Self.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        StepSeconds(1);
        Assert.True(Self.CanChooseRole());
        UIRoleChoose.IsVisable = true;
        Step();
        UIRoleChoose.Instance.OnClickItem(Self.ValidRoles[1].Id);
        string? toast = null;
        for (int frame = 0; frame < 400 && (UIRoleChoose.IsVisable || Self.RoleEntity!.Unit!.UnitState != UnitState.Alive); frame++)
        {
            Step();
            toast ??= Toast;
        }

        StepSeconds(1);
        Assert.False(UIRoleChoose.IsVisable);
        Assert.Equal(played, Self.RoleId);
        Assert.Null(toast ?? Toast);
    }

    // The longest names that the name picker makes in each language.
    [Theory]
    [InlineData("ひみつ銀モグラ号")]
    [InlineData("神秘的银水獭侠")]
    [InlineData("MadMintMooseZap")]
    public void ATeamCellShowsALongPickedNameWhole(string name)
    {
        LoadChoice(unlockSec: 2, ownName: name);
        UIRoleChoose.IsVisable = true;
        Step();

        UIPlayerPrepareItem own = UIRoleChoose.Instance.GetComponentsInChildren<UIPlayerPrepareItem>().First();
        Assert.Equal(name, own.NameText.Value);
    }

    [Fact]
    public void TheHighlightedRoleFigureLeapsBehindItsNameAndNotOverIt()
    {
        LoadChoice(unlockSec: 5);
        UIRoleChoose.IsVisable = true;
        Step();
        UIRoleChoose window = UIRoleChoose.Instance;
        window.SetSelection(Self.ValidRoles[1].Id);
        Step();

        List<Renderer> figure = window.Stand.CharacterNode.GetComponentsInChildren<Renderer>(includeInactive: true);
        Assert.NotEmpty(figure);
        int name = window.CharacterName.Node.GetComponentInParent<Canvas>()!.SortingOrder;
        Assert.All(figure, part => Assert.True(part.SortingOrder < name, $"A part of the figure draws at {part.SortingOrder}, over the name at {name}."));
    }

    // Each figure leaps as it is picked, the Juggler with his hat and clubs high: none of it may reach the row of its name.
    [Fact]
    public void EveryRolesFigureStaysUnderItsNameThroughItsLeap()
    {
        LoadChoice(unlockSec: 30, roles: BattleHost.Tables.RoleList);
        UIRoleChoose.IsVisable = true;
        Step();
        UIRoleChoose window = UIRoleChoose.Instance;
        Node title = window.CharacterName.Node.Parent!;

        List<string> faults = [];
        foreach (uint roleId in Self.ValidRoles.Select(role => role.Id))
        {
            window.SetSelection(roleId);
            float highest = float.MinValue;
            for (int frame = 0; frame * EngineLoop.DefaultFrameSeconds < 2; frame++)
            {
                Step();
                highest = Math.Max(highest, DrawnRect(window.Stand.CharacterNode).YMax);
            }

            float under = title.RectTransform.WorldRect.YMin;
            if (highest > under)
            {
                faults.Add($"{roleId} reaches {highest - under:0.#} into the name's row");
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>Steps until the fallen hero stands again at home.</summary>
    private static void StepUntilBackHome()
    {
        for (int frame = 0; frame < 400 && Self.RoleEntity!.Unit!.UnitState != UnitState.Alive; frame++)
        {
            Step();
        }
    }

    /// <summary>An enemy's shot: its damage, and the hit that the unit records.</summary>
    private static void HitByAnEnemy(Entity hero)
    {
        Entity enemy = Spawn(Self.ValidRoles[2].Id, V(14, 15), camp: 2);
        var hit = new AttackInfo { Attacker = enemy, AttackPoint = F(5), CanKill = false };
        hero.Unit!.BeAttack(ref hit);
        hero.Unit.RecordLatestAttacker(enemy.Unit);
    }

    private static UIRoleIcon Icon(uint roleId) =>
        UIRoleChoose.Instance.GetComponentsInChildren<UIRoleIcon>().Single(icon => icon.Node.ActiveSelf && icon.RoleId == roleId);

    /// <summary>The own player and a team mate on an arena with three real roles, nobody with a role yet.</summary>
    private static void LoadChoice(
        int unlockSec,
        bool sameRoles = true,
        string? ownName = null,
        bool fullTeam = false,
        RoleChooseType choice = RoleChooseType.ChooseOnStart,
        IEnumerable<uint>? roles = null)
    {
        GameCreateInfo info = Arena();
        info.PlayerDatas[0].UserName = ownName ?? info.PlayerDatas[0].UserName;
        info.ValidRoles = [.. roles ?? BattleHost.Tables.RoleList.Take(3)];
        info.CanChooseSameRole = sameRoles;
        info.MapConfig.Option.RoleChooseType = choice;
        info.MapConfig.BornPoints[0].UnlockSec = unlockSec;
        List<Msg.RoleData> roleData = [.. info.ValidRoles.Select(roleId => new Msg.RoleData { Id = roleId })];
        info.PlayerDatas[0].ValidRoles = roleData;
        info.PlayerDatas.Add(new BattlePlayerData { ID = MateId, CampId = 1, UserId = "mate", UserName = "Mate", ValidRoles = [.. roleData] });
        if (fullTeam)
        {
            info.PlayerDatas.Add(new BattlePlayerData { ID = MateId + 1, CampId = 1, UserId = "mate2", UserName = "MadMintMooseZap", ValidRoles = [.. roleData] });
        }

        Load(info);
        Step();
    }
}
