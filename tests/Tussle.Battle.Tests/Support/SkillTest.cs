namespace Tussle.Battle.Tests.Support;

/// <summary>A battle with one player of camp 1 at (10, 10), facing right, who casts the skills under test.</summary>
public abstract class SkillTest : IDisposable
{
    private uint _nextSkillId = 1;

    protected TestBattle Battle { get; } = new();

    protected BattlePlayer Player { get; private set; } = null!;

    protected Entity Caster => Player.RoleEntity!;

    /// <summary>The targets of <see cref="NoteHits"/>, in order.</summary>
    protected List<Entity?> Struck { get; } = [];

    protected FunctionRes[] NoteHits => Effect.NoteTargets(Struck);

    public void Dispose()
    {
        Battle.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Defines a skill of the kind that these settings belong to.</summary>
    protected SkillRes Define(object meta, int cdMs = 1000)
    {
        var res = new SkillRes { ResId = _nextSkillId++, CdMs = cdMs, Meta = meta };
        res.Type = TypeFactory.GetTypes(typeof(Skill)).Single(kind => res.GetMetaType(kind) == meta.GetType());
        return Battle.Define(res.ResId, res);
    }

    /// <summary>Spawns the caster with one skill on its first slot.</summary>
    protected Skill Equip(object meta, int cdMs = 1000) => Equip([Define(meta, cdMs)]);

    /// <summary>Spawns the caster with the skills on its slots, and returns the first.</summary>
    protected Skill Equip(SkillRes[] skills, params ComResData[] moreComponents)
    {
        var slots = new SkillResMeta { ActiveSkills = [.. skills.Select(skill => skill.ResId)] };
        var role = Battle.DefineEntity(TestBattle.RoleId + 1, [.. Coms.Role(), .. moreComponents, Coms.Of<ComSkill>(slots)]);
        Player = Battle.SpawnPlayer(camp: 1, V(10, 10), role.ResID);
        Caster.Transform2D.SetAngle(0);
        return Caster.Skill!.Skills[0];
    }

    /// <summary>A unit of radius 0.5. Queries find it after the next frame.</summary>
    protected Entity Monster(double x, double y, uint camp = 2) => Battle.Spawn(Battle.DefineEntity(Coms.Dummy()), V(x, y), camp);

    protected Entity Rival(double x, double y) => Battle.SpawnPlayer(camp: 2, V(x, y)).RoleEntity!;

    protected Entity Wall(double x, double y) => Battle.Spawn(V(x, y), Coms.Transform(), Coms.Wall(1, 4));

    /// <summary>Sends the input as a command and runs the frame in which it arrives.</summary>
    protected void Input(SkillInputType type, Vector2d aim = default, int slot = 0, Entity? target = null)
    {
        var packed = Caster.Skill!.GetSkillBySlot(slot)?.CastType switch
        {
            CastType.Unit => target?.ID ?? 0,
            CastType.Self => FrameCommandHelper.PackDir(aim, CommandSkillInput.AnglePart),
            _ => FrameCommandHelper.PackDirAxis(aim, CommandSkillInput.AnglePart, CommandSkillInput.AxisPart),
        };

        Battle.Send(Player, new CommandSkillInput { Index = slot, InputType = type, Param1 = (int)packed });
        Battle.Step();
    }

    protected void Cast(Vector2d aim = default, int slot = 0, Entity? target = null) => Input(SkillInputType.Release, aim, slot, target);

    protected void Walk(Vector2d dir) => Battle.Send(Player, new CommandMove { Dir = dir });

    /// <summary>Collects the entities of a kind that are created from now on, with where they began.</summary>
    protected List<(Entity Entity, Vector2d Pos, long Angle, int Frame)> WatchCreations(uint resId)
    {
        List<(Entity, Vector2d, long, int)> created = [];
        Battle.Context.EntityMgr.EntityCreateCallback += entity =>
        {
            if (entity.ResID == resId)
            {
                created.Add((entity, entity.Transform2D.Pos, entity.Transform2D.Angle, Battle.Frame));
            }
        };

        return created;
    }

    protected void AssertCasterIsFree()
    {
        Assert.Equal(0u, Caster.Abnormity.GetMask());
        Assert.All(Enum.GetValues<EntityAbnormityType>().SkipLast(1), flag => Assert.Equal(0, Caster.Abnormity.Get(flag)));
        Assert.Equal(F(5), Caster.Attr.GetAttrValue(AttrType.MoveSpeed));
    }
}
