namespace Tussle.Battle.Weapons;

/// <summary>What makes a weapon attack.</summary>
public enum WeaponCtrlMode
{
    /// <summary>Attacks by itself whenever it finds a target.</summary>
    Auto,

    /// <summary>Attacks while the button is held.</summary>
    Hold,

    /// <summary>Aims while the button is held, and attacks once when it is let go.</summary>
    Release,
}

/// <summary>Who picks a weapon's target.</summary>
public enum WeaponAimMode
{
    /// <summary>The weapon, before every step.</summary>
    Auto,

    /// <summary>The weapon, once, unless the player aims.</summary>
    AutoManual,

    /// <summary>Nobody: the aim or the facing decides.</summary>
    Manual,
}

/// <summary>What a weapon is aimed at.</summary>
public enum WeaponCastType
{
    None,
    Self,
    Direction,
    Unit,
    Pos,
}

/// <summary>What a weapon uses up.</summary>
public enum WeaponConsumeMode
{
    None,
    Energy,
    Clip,
}

/// <summary>How an effect follows a direction.</summary>
public enum DirMode
{
    None,
    Rotate,

    /// <summary>Mirrored when the direction points left.</summary>
    FlipX,

    /// <summary>Turned, and mirrored when it points left so that it is never upside down.</summary>
    RotateFlip,
}
