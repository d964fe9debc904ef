namespace Tussle.Battle.Modes;

/// <summary>What each point of mode score does to a role. It serves as a component's settings and as an instance's.</summary>
public sealed class ScoreAttrModifierMeta
{
    public List<CrystalAttrModifyInfo>? AttrModify;
}

/// <summary>The share by which one attribute changes for each point.</summary>
public sealed class CrystalAttrModifyInfo
{
    public AttrType AttrType;
    [Fixed] public long ChangeVal;

    /// <summary>The most that it changes in all, either way; 0 is no limit.</summary>
    [Fixed] public long MaxAbsChangeVal;

    public long GetChange(int score) =>
        MaxAbsChangeVal > 0 ? Math.Clamp(ChangeVal * score, -MaxAbsChangeVal, MaxAbsChangeVal) : ChangeVal * score;
}

/// <summary>Scales a role's attributes with its player's mode score.</summary>
[ResMeta(typeof(ScoreAttrModifierMeta))]
[RequireCom(typeof(ComPlayerUnit))]
public sealed class ComModeScoreAttrModifier : ComBase
{
    private readonly Action<BattlePlayer, int> _onPlayerModeScoreChange;
    private ScoreAttrModifierMeta? _meta;

    /// <summary>The score whose changes are in force.</summary>
    private int _curScore;

    public ComModeScoreAttrModifier()
    {
        _onPlayerModeScoreChange = OnPlayerModeScoreChange;
    }

    public void ApplyAttr(int score)
    {
        ChangeAttrs(score, inverse: false);
        _curScore = score;
    }

    public void RevertAttr()
    {
        ChangeAttrs(_curScore, inverse: true);
        _curScore = 0;
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _curScore = 0;
        _meta = createInfo.GetMeta<ScoreAttrModifierMeta>() ?? resMeta as ScoreAttrModifierMeta;
        if (Entity.OwnerPlayer is { } player)
        {
            player.ModeScoreChangeCallback += _onPlayerModeScoreChange;
            ApplyAttr(player.ModeScore);
        }
    }

    protected override void OnUninitialize()
    {
        RevertAttr();
        Entity.OwnerPlayer?.ModeScoreChangeCallback -= _onPlayerModeScoreChange;
        _meta = null;
    }

    private void OnPlayerModeScoreChange(BattlePlayer player, int delta)
    {
        if (_curScore != player.ModeScore)
        {
            RevertAttr();
            ApplyAttr(player.ModeScore);
        }
    }

    private void ChangeAttrs(int score, bool inverse)
    {
        if (_meta?.AttrModify is not { } changes)
        {
            return;
        }

        foreach (var change in changes)
        {
            Entity.Attr.ChangeAttr(change.AttrType, AttrParam.AddRatio1, change.GetChange(score), Entity, inverse);
        }
    }
}
