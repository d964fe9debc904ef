namespace Tussle.Client.World;

/// <summary>
/// The aim that is shown while a skill button is held. It also turns that aim into the skill's commands. It is initialised with
/// the skill, the stick's axis, and whether it may aim by itself until the player has dragged far enough.
/// </summary>
public interface ISkillIndicator : IInitializable<Skill, Vector2, bool>
{
    Node Node { get; }

    /// <summary>Null while unbound.</summary>
    Skill? BindSkill { get; }

    /// <summary>The aim in use, as a stick's axis.</summary>
    Vector2? CurrentAxis { get; }

    /// <summary>The aimed point of the scene.</summary>
    Vector2? CurrentSelectPos { get; }

    void SetAxis(Vector2 axis);

    void SendCommand(int slotIdx, SkillInputType inputType);
}
