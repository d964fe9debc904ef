/*
 * Shows who holds a contested area, how far each camp's ratio has come and how a running capture
 * stands. Initialize takes the area from the game context, and OnLateUpdate reads it afresh in
 * every frame, doing nothing while there is none. Bars, tags and dial are simply overwritten each
 * time. Sparks, sound and stripes belong to a change of holder, which is found by comparing the
 * holder with the one remembered from the frame before.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.Hud;

/// <summary>How long each camp has held the area, and a dial for its capture. "Camp1" is always the own camp.</summary>
[GameMode(GameMode.CtrlArea)]
[ResourceConfig("UI/Battle/Mode/UICtrlAreaInfo")]
public sealed partial class UICtrlAreaInfo : TimedModePanel<UICtrlAreaInfo>
{
    private const double NearlyWonRatio = 0.9;

    public Node FightNode = null!;
    public Node SelfOccupyNode = null!;
    public Node EnemyOccupyNode = null!;
    public Slider Camp1CtrlRatioSlider = null!;
    public Text Camp1CtrlRatioText = null!;
    public Slider Camp2CtrlRatioSlider = null!;
    public Text Camp2CtrlRatioText = null!;
    public ParticleSystem OccupyEffect = null!;
    public Node SelfOccupyEffect = null!;
    public Node EnemyOccupyEffect = null!;
    public RawImageUvAnimation[] SelfCampAnim = [];
    public RawImageUvAnimation[] EnemyCampAnim = [];
    public string SelfCampAduio = ModeKit.GoodSound;
    public string EnemyCampAduio = ModeKit.BadSound;
    public Image RatioBg = null!;
    public Image RatioSelf = null!;
    public Image RatioEnemy = null!;
    public Node RatioObj = null!;
    public Node OverTime = null!;

    /// <summary>
    /// The holder that ChangeHolder dealt with last; without it the sound and sparks would start
    /// again in every frame.
    /// </summary>
    private uint _curCamp;
    private ComCtrlArea? _ctrlArea;

    public void InitCtrlArea(ComCtrlArea? ctrlArea) => _ctrlArea = ctrlArea;

    public void UninitCtrlArea() => _ctrlArea = null;

    protected override void Initialize()
    {
        Camp1CtrlRatioSlider.Value = Camp2CtrlRatioSlider.Value = 1;
        // A context of another kind leaves the area null, and OnLateUpdate then returns before it
        // touches a widget.
        InitCtrlArea((GameStuff.GameContext as ICtrlAreaMonitor)?.CtrlArea);
        PreloadSounds(SelfCampAduio, EnemyCampAduio);
    }

    protected override void Uninitialize() => UninitCtrlArea();

    protected override void OnLateUpdate()
    {
        if (_ctrlArea is not { } area || GameStuff.GameContext is null)
        {
            return;
        }

        var holder = area.Entity.CampId;
        FollowOverTime(area.IsOverTime, holder);
        OverTime.SetActive(area.IsOverTime);

        // A contest outranks possession: both holder tags give way to it, even while a camp still
        // holds the area.
        var isContested = area.CurrentOccupyingCamp == AreaPresence.Contested;
        FightNode.SetActive(isContested);
        SelfOccupyNode.SetActive(!isContested && holder == OwnCamp);
        EnemyOccupyNode.SetActive(!isContested && holder == EnemyCamp);

        ShowRatio(Camp1CtrlRatioSlider, Camp1CtrlRatioText, area.GetCampInfo(OwnCamp).OccupyRatio);
        ShowRatio(Camp2CtrlRatioSlider, Camp2CtrlRatioText, area.GetCampInfo(EnemyCamp).OccupyRatio);
        if (holder != _curCamp)
        {
            ChangeHolder(area, holder);
        }

        RefreshDial(area, holder);
    }

    /// <summary>
    /// The ratio is a fixed-point number whose whole is FixedMath.One. It is multiplied by 100
    /// before the division, as dividing first would leave 0 for every share below the whole. The
    /// division drops the remainder, so 0.456 reads 45% and 100% appears only at a full ratio.
    /// </summary>
    private static void ShowRatio(Slider bar, Text label, long ratio)
    {
        bar.Value = ratio.FixToFloat();
        label.ShowPercent(ratio * 100 / FixedMath.One);
    }

    /// <summary>
    /// Remembers the new holder before anything else, so that the early return for a neutral area
    /// counts as handled too. Losing the area to nobody only hides the stripes; sparks and sound
    /// are kept for a camp that takes it.
    /// </summary>
    private void ChangeHolder(ComCtrlArea area, uint holder)
    {
        _curCamp = holder;
        SelfOccupyEffect.SetActive(holder == OwnCamp);
        EnemyOccupyEffect.SetActive(holder == EnemyCamp);
        if (holder == Camps.None)
        {
            return;
        }

        OccupyEffect.Play();
        PlaySound(holder == OwnCamp ? SelfCampAduio : EnemyCampAduio);
        foreach (var stripes in holder == OwnCamp ? SelfCampAnim : EnemyCampAnim)
        {
            stripes.TimeScale = area.GetCampInfo(holder).OccupyRatio.FixToFloat() > NearlyWonRatio ? 2 : 1;
        }
    }

    private void RefreshDial(ComCtrlArea area, uint holder)
    {
        var captor = area.CurrentOccupyCamp;
        if (captor != Camps.None)
        {
            RatioBg.Node.SetActive(true);
        }

        // A camp that already holds the area is not capturing it; taken is then 0 and the holder
        // keeps the whole dial.
        var isCapturing = captor != Camps.None && captor != holder;
        var taken = isCapturing ? area.CurrentOccupyRatio.FixToFloat() : 0;
        RatioSelf.FillAmount = ShareOf(OwnCamp);
        RatioEnemy.FillAmount = ShareOf(EnemyCamp);
        RatioObj.SetActive(isCapturing);
        if (isCapturing)
        {
            // The sign follows the captor because the halves fill in opposite directions, so the
            // needle stays on the captor's moving edge: a quarter taken gives 90 or -90.
            RatioObj.LocalAngle = taken * (captor == OwnCamp ? 360 : -360);
        }

        // The holder loses what the captor gains. If the enemy holds and the own camp has taken
        // 0.3, the enemy's share is 0.7 and ours 0.3; on a neutral area only the captor's 0.3 is
        // drawn.
        float ShareOf(uint camp) => camp == holder ? 1 - taken : camp == captor ? taken : 0;
    }
}
