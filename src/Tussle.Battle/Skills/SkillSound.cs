namespace Tussle.Battle.Skills;

/// <summary>A sound that a skill may have to cut short.</summary>
internal sealed class SkillSound
{
    private uint _handle;
    private bool _started;

    /// <summary>Does nothing until the last one was stopped.</summary>
    public void Play(string? resPath, uint skinId, Entity source, bool loop = false)
    {
        if (!_started)
        {
            _started = true;
            _handle = BattleHost.View.PlaySound(resPath, skinId, ViewPlace.On(source), loop);
        }
    }

    public void Stop()
    {
        if (_handle != 0)
        {
            BattleHost.View.StopSound(_handle);
        }

        _handle = 0;
        _started = false;
    }
}
