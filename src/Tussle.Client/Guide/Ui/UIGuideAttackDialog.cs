/*
 * Initialize creates both roles, binds the timeline's events to the public methods below and hides
 * the button. From then on the looping timeline calls those methods to start and stop the acting,
 * while the late update compares the clock with a fixed moment and releases the button once. Each
 * role is reached through its skeleton controller, and a role that is missing or destroyed is
 * skipped, so the timeline can go on without it.
 */
namespace Tussle.Client.Guide;

/// <summary>
/// Shows how a battle is fought, with two roles acting on a loop: one runs and shoots, the other casts a skill. It can be
/// closed only after a few seconds, so that the player watches once.
/// </summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Guide/UIGuideAttackDialog")]
public sealed partial class UIGuideAttackDialog : UIMenu<UIGuideAttackDialog>
{
    public const uint ShooterRoleId = 101;
    public const uint CasterRoleId = 102;
    public const string SkillAnimName = "skill01";

    /// <summary>
    /// In seconds. One loop of the timeline lasts 4, so with 5 the whole show has played before the
    /// button appears. It is read once, in Initialize; a later change does not move the moment.
    /// </summary>
    public float ContinueDelay = 5;
    public Node ContinueBtn = null!;

    /// <summary>Tells the player, while the button is still hidden, that it comes once the show has been watched.</summary>
    public Node WatchHint = null!;
    public Node RoleNode1 = null!;
    public Node RoleNode2 = null!;
    public ClipPlayer Timeline = null!;

    private Node? _role1;
    private Node? _role2;
    private bool _enableContinue;
    /// <summary>
    /// The reading of Clock.RealTime from which the button may appear.
    /// </summary>
    private float _enableAt;

    public bool IsContinueEnabled => _enableContinue;

    /// <summary>
    /// The flag is tested as well as the button hidden, so a call that does not come from the
    /// button cannot close the dialog early.
    /// </summary>
    public void OnClickContinue()
    {
        if (_enableContinue)
        {
            Close();
        }
    }

    public void EnableContinue()
    {
        _enableContinue = true;
        ContinueBtn.SetActive(true);
        WatchHint.SetActive(false);
    }

    /// <summary>
    /// A null leaves that flag as it is, so shooting and running can be switched independently.
    /// </summary>
    public void StartAttack1() => SetFlags(_role1, attacking: true, moving: null);

    public void StopAttack1() => SetFlags(_role1, attacking: false, moving: null);

    public void StartRun1() => SetFlags(_role1, attacking: null, moving: true);

    public void StopRun1() => SetFlags(_role1, attacking: null, moving: false);

    /// <summary>
    /// Plays once on the main layer, the same layer that ResetRole stops when the loop starts
    /// again.
    /// </summary>
    public void StartSkill2() => Skeleton(_role2)?.PlayAnim(SkillAnimName, AnimMode.Once, AnimLayer.Main);

    public void Reset1() => ResetRole(_role1);

    public void Reset2() => ResetRole(_role2);

    protected override void Initialize()
    {
        base.Initialize();
        Util.CreateRoleObj(ref _role1, ShooterRoleId, skinId: 0, RoleNode1, playIdleShow: false);
        Util.CreateRoleObj(ref _role2, CasterRoleId, skinId: 0, RoleNode2, playIdleShow: false);
        // ResetRole gives both roles the direction (1, 0), so the negative X scale is what makes
        // the caster face the other way.
        _role2?.LocalScale = new Vector3(-1, 1, 1);
        ResetRole(_role1);
        ResetRole(_role2);
        // Needs the Timeline that BuildLayout has set.
        BindTimeline();

        _enableContinue = false;
        ContinueBtn.SetActive(false);
        WatchHint.SetActive(true);
        _enableAt = Clock.RealTime + ContinueDelay;
    }

    protected override void OnLateUpdate()
    {
        // The flag makes this happen once; afterwards the test ends at its first half.
        if (!_enableContinue && Clock.RealTime >= _enableAt)
        {
            EnableContinue();
        }
    }

    private static CharacterSkeletonCtrl? Skeleton(Node? role) => role.IsAlive() ? role!.GetComponent<CharacterSkeletonCtrl>() : null;

    private static void SetFlags(Node? role, bool? attacking, bool? moving)
    {
        if (Skeleton(role) is not { } skeleton)
        {
            return;
        }

        skeleton.IsAttacking = attacking ?? skeleton.IsAttacking;
        skeleton.IsMoving = moving ?? skeleton.IsMoving;
    }

    /// <summary>
    /// Brings a role back to its starting pose, at time 0 of each loop and once before the first,
    /// so nothing left from the last round carries over.
    /// </summary>
    private static void ResetRole(Node? role)
    {
        if (Skeleton(role) is not { } skeleton)
        {
            return;
        }

        skeleton.Front = true;
        skeleton.Dir = new Vector2(1, 0);
        skeleton.IsAttacking = false;
        skeleton.IsMoving = false;
        skeleton.StopAnim(null, AnimLayer.Main);
    }

    /// <summary>
    /// The names must equal those of the events in BuildTimeline; nameof on both sides keeps them
    /// in step. An event added there needs its line here.
    /// </summary>
    private void BindTimeline()
    {
        Timeline.On(nameof(StartRun1), StartRun1);
        Timeline.On(nameof(StopRun1), StopRun1);
        Timeline.On(nameof(StartAttack1), StartAttack1);
        Timeline.On(nameof(StopAttack1), StopAttack1);
        Timeline.On(nameof(StartSkill2), StartSkill2);
        Timeline.On(nameof(Reset1), Reset1);
        Timeline.On(nameof(Reset2), Reset2);
    }
}
