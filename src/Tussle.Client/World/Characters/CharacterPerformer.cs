namespace Tussle.Client.World;

/// <summary>Shows a unit as an animated character: its opacity and tint, its birth and death, and what it is doing.</summary>
public partial class CharacterPerformer : RiggedPerformer
{
    private const float HiddenOpacity = 0.6f;
    private const float HitFlashSeconds = 0.05f;
    private const float TintStrength = 0.5f;

    // Made with the copy: copies made while a battle loads are first bound in mid-battle.
    private readonly Action<ComGameUnit, UnitState, UnitState> _onChangeState;
    private ComGameUnit? _unit;
    private ComMoveInterpolation? _moveInterpolation;
    private bool _isDecoy;
    private int _pauseAnimCnt;

    public CharacterPerformer() => _onChangeState = OnChangeState;

    /// <summary>Pauses nest: the character moves again when each has been resumed.</summary>
    public void PauseAnim() => RigHelper.Paused = ++_pauseAnimCnt > 0;

    public void ResumeAnim() => RigHelper.Paused = --_pauseAnimCnt > 0;

    public override void UpdatePresentation()
    {
        var cache = Entity.PerformerCtrl.Cache;
        var isHidden = Entity.Abnormity.Check(EntityAbnormityType.Hidden) || Entity.Transform2D.Grid is { CanHide: true };
        var opacity = cache.MixAlpha * (isHidden ? HiddenOpacity : 1);
        RigHelper.Alpha = FloatMath.MoveTowards(RigHelper.Alpha, opacity, GameStuff.DeltaTime);

        if (_unit is not null)
        {
            RigHelper.MixColor = _unit.UnitState > UnitState.Dying ? Color.White : MixTint(_unit, cache.MixColor);
        }

        UpdateAnimState();
    }

    /// <summary>A revived unit has no birth: the death still claims the main layer when that is asked for.</summary>
    public void OnChangeState(ComGameUnit unit, UnitState oldState, UnitState newState)
    {
        if (newState == UnitState.Dead)
        {
            RigHelper.PlayDeathAnim();
            return;
        }

        if (newState == UnitState.Born)
        {
            Entity.PerformerCtrl.UpdatePresentation();
            RigHelper.PlayBornAnim();
        }

        if (oldState is UnitState.Dead or UnitState.DieEnd && newState != UnitState.DieEnd)
        {
            RigHelper.StopAnim(CharacterSkeletonCtrl.DeadAnimName, AnimLayer.Main);
        }
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        RigHelper.MixColor = Color.Clear;
        RigHelper.Alpha = 1;
        _pauseAnimCnt = 0;
        Entity.PerformerCtrl.Cache.Csc = RigHelper;
        RigHelper.ResetAnims();
        _moveInterpolation = Entity.GetComponent<ComMoveInterpolation>();

        _isDecoy = Entity.Unit is ComFakePlayer;
        _unit = Entity.Unit;
        _unit?.UnitStateChangeDelg += _onChangeState;
        if (_unit?.UnitState == UnitState.Dead)
        {
            RigHelper.PlayDeathAnim();
        }
        else if (_unit?.UnitState == UnitState.Born)
        {
            RigHelper.PlayBornAnim();
        }
    }

    protected override void OnUninitialize()
    {
        _unit?.UnitStateChangeDelg -= _onChangeState;
        _unit = null;
        _moveInterpolation = null;
        RigHelper.Cache?.Csc = null;
        _pauseAnimCnt = 0;

        // The model goes back to its pool, and the next unit must not inherit a looping pose.
        RigHelper.StopAnim(null, AnimLayer.Main);
        base.OnUninitialize();
    }

    /// <summary>A character turns by mirroring and by its clips.</summary>
    protected override void UpdateDir()
    {
    }

    private static bool WasJustHit(ComGameUnit unit) =>
        unit.LastBeAttackFrame >= 1 && GameStuff.LogicTotalTime - (unit.LastBeAttackFrame * GameStuff.TimePerFrame) < HitFlashSeconds;

    private Color MixTint(ComGameUnit unit, Color tint)
    {
        var campColors = GameConfig.Instance.CampColor;
        if (_isDecoy && Entity.CampId == GameStuff.HostCamp)
        {
            tint = Color.Lerp((Color)campColors.Self * TintStrength, tint, tint.A);
        }

        return WasJustHit(unit) ? Color.Lerp(campColors.GetEnemy(Entity.CampId).WithAlpha(TintStrength), tint, tint.A) : tint;
    }
}
