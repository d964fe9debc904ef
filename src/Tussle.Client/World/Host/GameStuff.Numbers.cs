namespace Tussle.Client.World;

/// <summary>The kinds of number that rise over a unit.</summary>
public enum FloatTextType
{
    Recover,
    Attack,
    MissAttack,
    CritAttack,
    AddScore,
}

// Floating numbers. Logic frames queue those that concern the host, and the next presentation pass shows them.
public static partial class GameStuff
{
    public const string AtkNumberRes = "AbRes/FloatText/Attack";
    public const string CritAtkNumberRes = "AbRes/FloatText/CritAttack";
    public const string RecoverNumberRes = "AbRes/FloatText/Recover";
    public const string MissNumberRes = "AbRes/FloatText/MissAttack";
    public const string AddScoreNumberRes = "AbRes/FloatText/AddScore";

    private const float CritEffectSeconds = 2;
    private const int LongestNumber = 24;

    // How far round the head, sideways and up, a blow's number may begin.
    private static readonly Vector2 ScatterLeast = new(-0.5f, -0.2f);
    private static readonly Vector2 ScatterMost = new(0.5f, 0.6f);

    // What the numbers are written with; a letter first drawn mid-battle would be rasterised in that frame.
    private const string NumberLetters = "+0123456789";

    // The most numbers of each kind, in the order of FloatTextType, that stand at once. Each kind's copies are made while the
    // battle loads; a crowd struck at once shows as many, the oldest giving way to the newest.
    private static readonly StandingNumbers[] Standing =
    [
        new(RecoverNumberRes, most: 12),
        new(AtkNumberRes, most: 24),
        new(MissNumberRes, most: 12),
        new(CritAtkNumberRes, most: 12),
        new(AddScoreNumberRes, most: 8),
    ];

    /// <summary>The numbers queued for the next presentation pass, with room for as many as may stand at once.</summary>
    public static List<FloatTxtInfo> FloatTextList { get; } = new(Standing.Sum(kind => kind.Most));

    public static void ShowAttackInfo(ComGameUnit unit, in AttackInfo atkInfo)
    {
        if (!BelongsToHost(atkInfo.Attacker) && !BelongsToHost(unit.Entity))
        {
            return;
        }

        var type = (atkInfo.Flag & AttackFlag.Miss) != 0 ? FloatTextType.MissAttack
            : (atkInfo.Flag & AttackFlag.Crit) != 0 ? FloatTextType.CritAttack
            : FloatTextType.Attack;
        FloatTextList.Add(new FloatTxtInfo(type, unit.Entity, ToShownPoints(atkInfo.Damage)));
    }

    public static void ShowRecover(ComGameUnit unit, long val, Entity? causer)
    {
        if (BelongsToHost(causer) || BelongsToHost(unit.Entity))
        {
            FloatTextList.Add(new FloatTxtInfo(FloatTextType.Recover, unit.Entity, ToShownPoints(val)));
        }
    }

    public static void ShowScore(Entity? ent, long val)
    {
        if (BelongsToHost(ent))
        {
            FloatTextList.Add(new FloatTxtInfo(FloatTextType.AddScore, ent, val));
        }
    }

    /// <summary>Makes each kind's copies of the numbers, as many as may stand at once, and readies their drawings.</summary>
    private static void WarmupNumbers()
    {
        foreach (var kind in Standing)
        {
            kind.Clear();
            Warm(kind.Most, kind.ResKey);
            PreloadPop(GameObjectPoolMgr.Peek(kind.ResKey)?.GetComponent<FloatText>());
        }

        BattleHost.View.WarmupLetters(NumberLetters);
    }

    private static bool BelongsToHost(Entity? entity) => HostPlayer is not null && entity?.OwnerPlayer == HostPlayer;

    private static long ToShownPoints(long amount) => amount * GameCommon.DamageDisplayFactor / FixedMath.One;

    private static void ShowQueuedNumbers()
    {
        foreach (var number in FloatTextList)
        {
            if (number.Target.Value is { Performer: EntityPerformerCtrl performer })
            {
                ShowNumber(number, performer);
            }
        }

        FloatTextList.Clear();
    }

    private static void ShowNumber(FloatTxtInfo number, EntityPerformerCtrl performer)
    {
        Span<char> withPlus = stackalloc char[LongestNumber];
        withPlus[0] = '+';
        number.Val.TryFormat(withPlus[1..], out var length);
        var digits = withPlus.Slice(1, length);

        // A heal or a score begins over its hero's name, clear of the crowd's names; but names step about as heroes walk through
        // each other, and one that steps into it while it rises reads through it, as through a blow's number.
        var kind = Standing[(int)number.Type];
        kind.MakeRoom();
        kind.Add(number.Type switch
        {
            FloatTextType.Recover =>
                FloatText.Begin(RecoverNumberRes, digits, Color.Green, parent: null, performer.HeadPos)?.StandOverName(performer).FadeOnNames(),
            FloatTextType.Attack => ShowBlow(AtkNumberRes, digits, performer),
            FloatTextType.MissAttack => ShowBlow(MissNumberRes, "", performer),
            FloatTextType.CritAttack => ShowCritical(digits, performer),
            FloatTextType.AddScore =>
                FloatText.Begin(AddScoreNumberRes, withPlus[..(length + 1)], performer.RootNode, Vector3.Zero)?.StandOverName(performer).FadeOnNames(),
            _ => null,
        });
    }

    private static FloatText? ShowCritical(ReadOnlySpan<char> digits, EntityPerformerCtrl performer)
    {
        var number = ShowBlow(CritAtkNumberRes, digits, performer);
        ShowCritEffect(performer);
        return number;
    }

    /// <summary>
    /// A blow's number stands at the unit's head, scattered round it, apart from the other blows' numbers standing there. It
    /// shows faintly where it lies on a hero's name or bar, that of the unit hit too, so that the name and health of the hero
    /// hit, and in a crowd the names around it, read through a run of blows.
    /// </summary>
    private static FloatText? ShowBlow(string resPath, ReadOnlySpan<char> digits, EntityPerformerCtrl performer)
    {
        var number = FloatText.Begin(resPath, digits, parent: null, performer.HeadPos);
        return number?.ScatterApart(performer.HeadPos, ScatterLeast, ScatterMost).FadeOnNames();
    }

    private static void ShowCritEffect(EntityPerformerCtrl performer)
    {
        var center = new Vector3(0, performer.Height / 2, 0);
        ShowEffect(
            GameConfig.Instance.CritEffect, performer.Entity.SkinId, performer.RootNode,
            center, Vector3.One, Quaternion.Identity, CritEffectSeconds, clip: true);
    }

    /// <summary>A number that waits to be shown. Many frames may pass while catching up, so its entity is held by a handle.</summary>
    public readonly record struct FloatTxtInfo(FloatTextType Type, PoolObjectHandle<Entity> Target, long Val);
}
