namespace Tussle.Client.World;

/// <summary>The aim that is shown while a skill button is held. It also turns that aim into the skill's commands.</summary>
public interface ISkillIndicator
{
    Node Node { get; }

    /// <summary>Null while unbound.</summary>
    Skill? BindSkill { get; }

    /// <summary>The aim in use, as a stick's axis.</summary>
    Vector2? CurrentAxis { get; }

    /// <summary>The aimed point of the scene.</summary>
    Vector2? CurrentSelectPos { get; }

    /// <param name="autoSelect">Whether it may aim by itself until the player has dragged far enough.</param>
    void Initialize(Skill skill, Vector2 axis, bool autoSelect);

    void Uninitialize();

    void SetAxis(Vector2 axis);

    void SendCommand(int slotIdx, SkillInputType inputType);
}
