using System.Reflection;

namespace Tussle.Battle.Entities;

/// <summary>The attributes of one entity. They are made on first use; until then each reads as its default.</summary>
public sealed class EntityAttr(Entity owner)
{
    private static readonly AttrConfigAttribute?[] AttrConfigs = ReadConfigs();

    private readonly BaseAttr?[] _attrs = new BaseAttr?[(int)AttrType.Max];

    /// <summary>Every real attribute, in id order.</summary>
    public static AttrType[] AllTypes { get; } = [.. Enum.GetValues<AttrType>().Where(type => ConfigOf(type) is not null)];

    /// <summary>How many plain values, such as hit points, a unit can hold at most.</summary>
    public static int DynamicKindCount { get; } = AllTypes.Count(type => GetAttrStrategy(type) == AttrStrategy.Dynamic);

    public Entity Owner { get; } = owner;

    public static AttrStrategy GetAttrStrategy(AttrType type) => ConfigOf(type)?.Strategy ?? AttrStrategy.Normal;

    public static long GetAttrDefaultValue(AttrType type) => ConfigOf(type)?.DefaultValue ?? 0;

    public BaseAttr? GetAttr(AttrType type, bool create = false)
    {
        if (ConfigOf(type) is not { } config)
        {
            return null;
        }

        return _attrs[(int)type] ?? (create ? CreateAttr(type, config.DefaultValue) : null);
    }

    /// <summary>Gives an attribute its configured base value, making it when the entity lacks it.</summary>
    public BaseAttr InitAttrAttr(AttrType type, long baseValue)
    {
        if (GetAttr(type) is not { } attr)
        {
            return CreateAttr(type, baseValue);
        }

        attr.SetBaseValue(baseValue);
        return attr;
    }

    /// <summary>The one way to apply a modifier. The same call with <paramref name="inverse"/> takes it back.</summary>
    public void ChangeAttr(AttrType type, AttrParam param, long change, Entity? causer = null, bool inverse = false)
    {
        GetAttr(type, create: true)?.ChangeValue(param, change, causer, inverse);
    }

    public long GetAttrValue(AttrType type) => GetAttr(type)?.Value ?? GetAttrDefaultValue(type);

    public long GetAttrParamValue(AttrType type, AttrParam param)
    {
        return GetAttr(type)?.GetParamValue(param) ?? (param == AttrParam.Base ? GetAttrDefaultValue(type) : 0);
    }

    /// <summary>The value as a share of the attribute that caps it; 1 when none does.</summary>
    public long GetAttrRatio(AttrType type)
    {
        if (GetAttr(type) is { } attr)
        {
            return attr.ValueRatio;
        }

        return ConfigOf(type) switch
        {
            null => 0,
            { RangeType: AttrType.None } => FixedMath.One,
            var config => BaseAttr.RatioOf(config.DefaultValue, GetAttrValue(config.RangeType)),
        };
    }

    public void Reset()
    {
        foreach (var type in AllTypes)
        {
            if (_attrs[(int)type] is { } attr)
            {
                attr.Uninitialize();
                attr.Recycle();
                _attrs[(int)type] = null;
            }
        }
    }

    private static AttrConfigAttribute? ConfigOf(AttrType type) => (uint)type < AttrConfigs.Length ? AttrConfigs[(int)type] : null;

    private static AttrConfigAttribute?[] ReadConfigs()
    {
        var configs = new AttrConfigAttribute?[(int)AttrType.Max];
        foreach (var member in typeof(AttrType).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (member.GetCustomAttribute<AttrConfigAttribute>() is { } config)
            {
                configs[(int)member.GetRawConstantValue()!] = config;
            }
        }

        return configs;
    }

    private BaseAttr CreateAttr(AttrType type, long baseValue)
    {
        BaseAttr attr = type > AttrType.NormalEnd ? DynamicAttr.Alloc() : NormalAttr.Alloc();
        attr.Initialize(baseValue, GetAttr(ConfigOf(type)?.RangeType ?? AttrType.None, create: true));
        _attrs[(int)type] = attr;
        return attr;
    }
}
