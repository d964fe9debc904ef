namespace Tussle.Client.Guide;

/// <summary>A predicate over the client's own data. One shared, stateless checker per class evaluates all its records.</summary>
[TypeRegister(typeof(Condition), true)]
public abstract class Condition
{
    private static Dictionary<Type, Condition>? _condTable;

    /// <summary>The checker of every condition class, built on first use.</summary>
    public static IReadOnlyDictionary<Type, Condition> CondTable => _condTable ??= BuildTable();

    public static void Init() => _ = CondTable;

    /// <summary>A record without a class passes; a class that is registered but is no condition fails.</summary>
    public static bool DoCheck(ConditionRes? record)
    {
        if (record?.Type is not { } type)
        {
            return true;
        }

        return CondTable.TryGetValue(type, out Condition? checker) && checker.Check(record);
    }

    public abstract bool Check(ConditionRes record);

    private static Dictionary<Type, Condition> BuildTable()
    {
        Dictionary<Type, Condition> table = [];
        foreach (Type type in TypeFactory.GetTypes(typeof(Condition)))
        {
            if (TypeFactory.CreateInstance(type) is Condition checker)
            {
                table[type] = checker;
            }
        }

        return table;
    }
}

/// <summary>A condition with settings of class <typeparamref name="T"/>.</summary>
public abstract class Condition<T> : Condition
    where T : class
{
    public override bool Check(ConditionRes record) => record.Meta is T settings && Check(settings) == record.True;

    public abstract bool Check(T settings);
}

/// <summary>A condition without settings.</summary>
public abstract class ConditionNoParam : Condition
{
    public override bool Check(ConditionRes record) => Check() == record.True;

    public abstract bool Check();
}
