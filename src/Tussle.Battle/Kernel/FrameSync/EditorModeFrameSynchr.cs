namespace Tussle.Battle.Kernel;

/// <summary>A clock that stands still, for showing a battle's map without playing it.</summary>
public sealed class EditorModeFrameSynchr : BaseFrameSynchr
{
    protected override bool Step() => false;
}
