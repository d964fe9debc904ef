/*
 * Sets up the battle the effect tests share and gives them short ways to run functions and filters
 * in it. xUnit builds a new instance for each test case, so each case starts with its own battle,
 * two units and an empty Noted list. Functions go through Run and filters through Passes, both
 * within Battle.Context. Note records the targets it runs on in Noted, and TakeNoted reads and
 * empties that list between checks.
 */
namespace Tussle.Battle.Tests.Effects;

/// <summary>A running battle with a hero of camp 1 at (10, 10) and a foe of camp 2 three cells to the east.</summary>
public abstract class EffectTest : IDisposable
{
    protected const uint BuffId = 1;
    protected const uint OtherBuffId = 2;

    protected EffectTest()
    {
        Hero = SpawnUnit(V(10, 10), camp: 1);
        Foe = SpawnUnit(V(13, 10), camp: 2);
        Battle.Step();
    }

    /// <summary>
    /// Made by an initializer, which runs before the constructor body, because SpawnUnit already
    /// needs the battle there.
    /// </summary>
    protected TestBattle Battle { get; } = new();

    protected Entity Hero { get; }

    protected Entity Foe { get; }

    /// <summary>The targets that <see cref="Note"/> has run on.</summary>
    protected List<Entity?> Noted { get; } = [];

    protected FunctionRes[] Note => Effect.NoteTargets(Noted);

    public void Dispose()
    {
        Battle.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Buff? Give(Entity bearer, Entity? source, int lvl = 0, uint id = BuffId)
    {
        return bearer.Buff.AddBuff(id, 0, source, lvl);
    }

    protected static BaChangeAttrMeta SpeedChange(double ratio) => new() { AttrType = AttrType.MoveSpeed, ChangeVal = F(ratio) };

    protected static long SpeedOf(Entity entity) => entity.Attr.GetAttrValue(AttrType.MoveSpeed);

    /// <summary>
    /// A straight line over times 0 to 1: both tangents equal the slope, to - from over one unit of
    /// time. Ramp(2, 5) gives 3 for both.
    /// </summary>
    protected static CurveLine Ramp(double from, double to) => new()
    {
        Frames =
        [
            new CurveFrame { Value = F(from), OutTangent = F(to - from) },
            new CurveFrame { Time = F(1), Value = F(to), InTangent = F(to - from) },
        ],
    };

    protected Entity SpawnUnit(Vector2d pos, uint camp, params ComResData[] extras)
    {
        return Battle.Spawn(Battle.DefineEntity([.. Coms.Dummy(), .. extras]), pos, camp);
    }

    /// <summary>Something that is no unit, made by <paramref name="owner"/> where that stands.</summary>
    protected Entity SpawnChild(Entity owner, params ComResData[] extras)
    {
        return Battle.Spawn(Battle.DefineEntity([Coms.Transform(), .. extras]), owner.Transform2D.Pos, owner.CampId, owner);
    }

    protected void Run(Entity? executor, Entity? target, params object[] functions)
    {
        FunctionManager.ExecFunction(Effect.Fns(functions), Battle.Context, executor, target);
    }

    protected bool Passes(Entity? src, Entity? target, params object[] filters)
    {
        return TargetFilter.Check(Effect.Filters(filters), Battle.Context, src, target);
    }

    /// <summary>The targets noted since the last call.</summary>
    protected Entity?[] TakeNoted()
    {
        // Copied before the clearing, which would otherwise empty the result too.
        var targets = Noted.ToArray();
        Noted.Clear();
        return targets;
    }
}
