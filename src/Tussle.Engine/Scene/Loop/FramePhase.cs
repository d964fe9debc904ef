namespace Tussle.Engine.Scene;

/// <summary>The steps of a frame, in the order they run.</summary>
public enum FramePhase
{
    Input,

    /// <summary>Components' start and update callbacks, timed calls and routines.</summary>
    Update,

    /// <summary>Tweens, clips and particles.</summary>
    Animation,

    LateUpdate,
    Layout,
    BeforeDraw,
    Draw,

    /// <summary>Routines that wait for the finished picture; deferred destruction follows.</summary>
    EndOfFrame,
}
