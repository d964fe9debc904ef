namespace Tussle.Client.Guide;

public sealed class GcWaitSkillBtnClickMeta
{
    public int BtnIdx;
}

/// <summary>
/// Stops the battle and rings a skill button until the player presses and lets it go. It only listens: the button sends the
/// skill as it always does, and the cast lands when the battle runs again.
/// </summary>
[ResMeta(typeof(GcWaitSkillBtnClickMeta))]
public sealed class GcWaitSkillBtnClick : GuideClip<GcWaitSkillBtnClickMeta>
{
    public const string activeEffectRes = "AbRes/Guide/skill_button";

    private GameWorld? _paused;
    private Node? _effectObj;
    private SkillButton? _button;

    public override void OnStart()
    {
        _paused = BattlePause.Raise();
        _button = ButtonAt(Settings.BtnIdx);
        if (_button is null)
        {
            Stop();
            return;
        }

        _button.SendInputCallback += OnSendInput;
        _effectObj = ResourceManagerExt.LoadAndInstantiate(activeEffectRes, _button.Node, Vector3.Zero, Vector3.One, Quaternion.Identity);

        // The warm-up leaves the pooled original asleep, and a copy of it wakes only when told to. The ring lies beneath the
        // button's face and name, so that it swells out from behind them and never covers the name.
        _effectObj?.SetActive(true);
        _effectObj?.SetAsFirstSibling();
    }

    public override void OnStop()
    {
        if (_effectObj.IsAlive())
        {
            _effectObj.Destroy();
        }

        _effectObj = null;
        if (_button.IsAlive())
        {
            _button.SendInputCallback -= OnSendInput;
        }

        _button = null;
        BattlePause.Lower(ref _paused);
    }

    public void OnSendInput(SkillInputType type)
    {
        if (type == SkillInputType.Release)
        {
            Stop();
        }
    }

    protected override void Warmup(GcWaitSkillBtnClickMeta settings) => Warmupper.WarmupArtRes(activeEffectRes, skinId: 0, 1);

    private static SkillButton? ButtonAt(int index) =>
        UIBattle.HasInstance && index >= 0 && index < UIBattle.Instance.SkillButtons.Length ? UIBattle.Instance.SkillButtons[index] : null;
}
