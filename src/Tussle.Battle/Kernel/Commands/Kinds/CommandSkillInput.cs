/*
 * Carries one skill button event through the frame data, with the slot and the input type packed
 * into a single number. Param1 and Param2 travel as raw integers. Only Exec gives Param1 a
 * meaning, by the cast type of the skill that is in the slot at that moment, and then passes the
 * input to the role's skills.
 */
namespace Tussle.Battle.Kernel;

/// <summary>A skill button is pressed, dragged, let go or cancelled.</summary>
[CommandType(SEQTYPE.Skill)]
public sealed class CommandSkillInput : PlayerCommand
{
    public const uint AnglePart = 36000;
    public const uint AxisPart = 10000;

    /// <summary>
    /// The base of the packing: slot 2 with input type 3 travels as 2 * 4 + 3 = 11, and Unpack gets
    /// 11 / 4 = 2 and 11 % 4 = 3 back. A fifth input type would run into the next slot's numbers.
    /// </summary>
    private const int InputTypeCount = 4;

    /// <summary>The skill slot.</summary>
    public int Index { get; set; }

    public SkillInputType InputType { get; set; } = SkillInputType.Cancel;

    /// <summary>By the skill's cast type: a packed direction, a packed stick vector or an entity id.</summary>
    public int Param1 { get; set; }

    public int Param2 { get; set; }

    public override void Pack(SeqData data)
    {
        data.Skill = new SeqSkill { Index = (uint)((Index * InputTypeCount) + (int)InputType), Value1 = Param1, Value2 = Param2 };
    }

    public override void Unpack(SeqData msg)
    {
        var skill = msg.Skill ?? new SeqSkill();
        Index = (int)skill.Index / InputTypeCount;
        InputType = (SkillInputType)(skill.Index % InputTypeCount);
        Param1 = skill.Value1;
        Param2 = skill.Value2;
    }

    public override string ToString() => $"{base.ToString()},{Index},{InputType},{Param1},{Param2}";

    protected override bool AppliesTo(BattlePlayer player) => player.RoleEntity is not null;

    protected override void Exec(BattlePlayer player)
    {
        if (player.RoleEntity?.Skill is not { } skills || skills.GetSkillBySlot(Index) is not { } skill)
        {
            return;
        }

        var input = new SkillInput { Index = Index, Type = InputType };
        // Another cast type still passes its input on, without direction or target.
        switch (skill.CastType)
        {
            case CastType.Self:
                input.DirAxis = FrameCommandHelper.UnpackDir((uint)Param1, AnglePart);
                break;
            case CastType.Direction or CastType.Pos:
                input.DirAxis = FrameCommandHelper.UnpackDirAxis((uint)Param1, AnglePart, AxisPart);
                break;
            case CastType.Unit:
                input.TargetId = (uint)Param1;
                break;
        }

        skills.ProcessInput(input);
    }
}
