namespace Tussle.Battle.Weapons;

/// <summary>The settings of a bullet kind.</summary>
public class ResMetaBullet
{
    [Fixed] public long AttackPoint;
}
