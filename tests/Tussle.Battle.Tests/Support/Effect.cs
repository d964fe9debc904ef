namespace Tussle.Battle.Tests.Support;

/// <summary>Function, filter and buff entries for records that tests write in code. The settings tell which class is meant.</summary>
/// <example><c>Effect.Fns(new FnDamageMeta { Value = F(10) })</c></example>
public static class Effect
{
    /// <summary>Each item is a function's settings, the class of a function without any, or a ready entry.</summary>
    public static FunctionRes[] Fns(params object[] items) => [.. items.Select(Entry<FunctionRes>)];

    public static TargetFilterRes[] Filters(params object[] items) => [.. items.Select(Entry<TargetFilterRes>)];

    public static TargetFilterRes Not(object item)
    {
        var entry = Entry<TargetFilterRes>(item);
        entry.True = false;
        return entry;
    }

    /// <summary>A buff level; a life time of 0 lasts until it is removed.</summary>
    public static BuffLevelInfo Level(int lifeTimeMs, params object[] actions)
    {
        return new BuffLevelInfo { LifeTimeMs = lifeTimeMs, Res = [.. actions.Select(Entry<BuffActionRes>)] };
    }

    public static BuffRes DefineBuff(this TestBattle battle, uint id, params BuffLevelInfo[] levels)
    {
        return battle.Define(id, new BuffRes { ResId = id, Acts = levels.Length > 0 ? levels : [Level(0)] });
    }

    /// <summary>A function that calls back with its executor and target.</summary>
    public static FunctionRes Call(Action<Entity?, Entity?> callback)
    {
        TypeFactory.Register(typeof(FnCallback));

        var entry = Entry<FunctionRes>(typeof(FnCallback));
        entry.Meta = callback;
        return entry;
    }

    /// <summary>A function list that notes the target of each run.</summary>
    public static FunctionRes[] NoteTargets(List<Entity?> targets) => [Call((_, target) => targets.Add(target))];

    private static T Entry<T>(object item)
        where T : SerializableMeta, new()
    {
        if (item is T ready)
        {
            return ready;
        }

        var entry = new T();
        if (item is Type type)
        {
            entry.SetType(type);
            return entry;
        }

        entry.SetType(TypeFactory.GetTypes(entry.TypeKey).Single(kind => entry.GetMetaType(kind) == item.GetType()));
        entry.Meta = item;
        return entry;
    }

    private sealed class FnCallback : Function<Action<Entity?, Entity?>>
    {
        protected override bool Exec(Action<Entity?, Entity?> meta, GameContext context, Entity? executor, Entity? target)
        {
            meta(executor, target);
            return true;
        }
    }
}
