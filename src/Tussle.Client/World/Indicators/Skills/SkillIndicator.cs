namespace Tussle.Client.World;

/// <summary>What the kinds of skill indicator share: the bound skill, the stick's travel, and the sending of commands.</summary>
public abstract class SkillIndicator<T> : PrefabInstance<T>, ISkillIndicator
    where T : SkillIndicator<T>
{
    private bool _autoSelect;
    private Vector2 _inputAxis;
    private float _dragDist;

    public Skill? BindSkill { get; private set; }

    public virtual Vector2? CurrentAxis => null;

    public virtual Vector2? CurrentSelectPos => null;

    protected override int ExecutionOrder => Aiming.AfterWorld;

    protected bool AutoSelect => _autoSelect;

    protected Vector2 InputAxis => _inputAxis;

    /// <summary>The length of the stick's whole way since the indicator opened.</summary>
    protected float DragDist => _dragDist;

    /// <summary>Null too once the skill has been destroyed.</summary>
    protected Entity? Caster => BindSkill?.Entity;

    protected float CastDistance => Caster is null ? 0 : BindSkill!.CastDistance.FixToFloat();

    public void Initialize(Skill skill, Vector2 axis, bool autoSelect)
    {
        BindSkill = skill;
        _autoSelect = autoSelect;
        _inputAxis = axis;
        _dragDist = 0;

        OnInitialize(skill);
        SetAxis(axis);
        OnLateUpdate();
    }

    public virtual void Uninitialize() => BindSkill = null;

    public virtual void SetAxis(Vector2 axis)
    {
        _dragDist += Vector2.Distance(_inputAxis, axis);
        _inputAxis = axis;
    }

    public abstract void SendCommand(int slotIdx, SkillInputType inputType);

    protected static uint PackAxis(Vector2 axis) =>
        FrameCommandHelper.PackDirAxis(new Vector2d(axis), CommandSkillInput.AnglePart, CommandSkillInput.AxisPart);

    protected static void Send(int slotIdx, SkillInputType inputType, uint aim)
    {
        var command = FrameCommandHelper.CreateHostCommand<CommandSkillInput>();
        command.Index = slotIdx;
        command.InputType = inputType;
        command.Param1 = (int)aim;
        FrameCommandHelper.Send(command);
    }

    protected bool HasFlag(DisplayFlag flag) => Caster is not null && (BindSkill!.DisplayFlag & flag) != 0;

    protected abstract void OnInitialize(Skill skill);

    /// <summary>Puts the indicator where it belongs in this rendered frame.</summary>
    protected abstract void Follow(Skill skill, EntityPerformerCtrl caster);

    protected sealed override void OnLateUpdate()
    {
        if (BindSkill is { Entity: { } caster } skill)
        {
            Follow(skill, caster.PerformerCtrl);
        }
    }
}
