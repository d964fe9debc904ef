namespace Tussle.Client.World;

/// <summary>The aim that is shown while a skill button is held.</summary>
public interface ISkillIndicator
{
    Vector2? CurrentAxis { get; }

    Vector2? CurrentSelectPos { get; }
}
