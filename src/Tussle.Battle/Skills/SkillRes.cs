using System.Globalization;

namespace Tussle.Battle.Skills;

/// <summary>The record of a skill: what all kinds share, the kind, and that kind's settings.</summary>
[Resource("Metas/SkillRes", ".json", false, ResStorageType.Resources)]
public sealed class SkillRes : SerializableMeta
{
    private const int LongestTextKey = 48;

    public uint ResId;

    // The designers' own notes. Players see the localised texts.
    public string Name = "";
    public string Desc = "";
    public string Desc2 = "";

    public int Lvl;

    /// <summary>With 0, the icon of <see cref="ResId"/>.</summary>
    public uint IconId;

    public int CdMs;

    /// <summary>With 0, the skill needs no charges.</summary>
    public int MaxStoreCount;

    /// <summary>The time that fills one charge; with 0, time fills none.</summary>
    public int CumulationTimeMs;

    /// <summary>The charge gained for each point of damage dealt.</summary>
    [Fixed] public long DamageCumulationRatio;

    /// <summary>The charge gained for each point of healing given to others.</summary>
    [Fixed] public long RecoverCumulationRatio;

    /// <summary>What the owner must pass to cast.</summary>
    public TargetFilterRes[]? CastFilter;

    public SkillUsage Usg = SkillUsage.Attack;
    public SkillFlag Flag;
    public DisplayFlag DisPlayFlag;

    /// <summary>Entities that are created with the skill.</summary>
    public SkillEntityRes[] Ents = [];

    [ResourcePath] public string Audio = "";
    public AnimPlayInfo Anim = new();
    [ResourcePath] public string IndicatorResPath = "";

    /// <summary>The chance that a computer player considers the skill when it decides.</summary>
    [Fixed] public long AiCastProb = 100_000;

    /// <summary>The share of the cast distance that a computer player casts from.</summary>
    [Fixed] public long AiCastDistRatio = 750_000;

    /// <summary>The layers that must not lie between the owner and its target.</summary>
    public PhysicsLayer BlockMask;

    /// <summary>The id that all levels of the skill share.</summary>
    public uint BaseId => IconId != 0 ? IconId : ResId;

    public string LocalizadName => Text("Name");

    public string LocalizadDesc => Text("Desc");

    public string LocalizadDesc2 => Text("Desc2");

    public override Type? TypeKey => typeof(Skill);

    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);

    public bool Has(SkillFlag flag) => (Flag & flag) != 0;

    // A skill button reads these again whenever its skill's looks change, in the battle's frames.
    private string Text(string part)
    {
        Span<char> key = stackalloc char[LongestTextKey];
        key.TryWrite(CultureInfo.InvariantCulture, $"Skill_{ResId}_{part}", out var length);
        return Localization.GetText(key[..length]);
    }
}

/// <summary>An entity that lives as long as its skill.</summary>
public sealed class SkillEntityRes
{
    [ResId(typeof(EntityRes))] public uint ResId;
    public bool Enable;
    [Fixed] public long Height;
}
