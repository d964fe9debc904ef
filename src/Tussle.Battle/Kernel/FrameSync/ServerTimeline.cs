using System.Numerics;

namespace Tussle.Battle.Kernel;

/// <summary>Estimates from the arrival of sequences how fast the server's clock runs and how unevenly they come.</summary>
internal sealed class ServerTimeline(int msPerSequence)
{
    private const int MaxIntervalSampleCount = 100;
    private const int SampleIntervalMs = 500;
    private const int MaxWaveSampleCount = 100;
    private const float JitterAllowance = 0.3f;
    private const float GraceSeconds = 0.08f;

    // The fit is kept within this factor of the nominal interval; a burst of arrivals would otherwise make it 0.
    private const float MaxDrift = 10;

    // X is the sequence index, Y its arrival time; ascending by index.
    private readonly List<Vector2> _itvSampleData = new(MaxIntervalSampleCount);
    private readonly float _nominalInterval = msPerSequence / 1000f;
    private float _fitSequecneInterval = msPerSequence / 1000f;
    private float _fitStartTime;
    private int _fitSampleSkipCount;
    private int _waveSampleCount;
    private float _fitWaveTimeMax;
    private float _fitWaveTimeMin;

    /// <summary>How much faster than nominal the server delivers.</summary>
    public float SpeedRatio => _nominalInterval / _fitSequecneInterval;

    public void AddArrival(int sequence, float time)
    {
        SampleInterval(sequence, time);
        SampleJitter(sequence, time);
    }

    /// <summary>How many sequences should have arrived by now.</summary>
    public int GetExpectedCount(float now)
    {
        var elapsed = now - _fitStartTime - (JitterAllowance * (_fitWaveTimeMax - _fitWaveTimeMin)) - GraceSeconds;
        return (int)Math.Max(0, elapsed / _fitSequecneInterval);
    }

    private void SampleInterval(int sequence, float time)
    {
        // A full list takes only one sample every half second, so that it spans a longer stretch.
        if (_itvSampleData.Count == MaxIntervalSampleCount)
        {
            _fitSampleSkipCount++;
            if (_fitSampleSkipCount < SampleIntervalMs / msPerSequence)
            {
                return;
            }

            _itvSampleData.RemoveAt(0);
            _fitSampleSkipCount = 0;
        }

        var place = _itvSampleData.Count;
        while (place > 0 && _itvSampleData[place - 1].X >= sequence)
        {
            place--;
        }

        _itvSampleData.Insert(place, new Vector2(sequence, time));

        if (_itvSampleData.Count == MaxIntervalSampleCount)
        {
            Fitting.Compute(_itvSampleData, out var slope, out _fitStartTime);
            _fitSequecneInterval = Math.Clamp(slope, _nominalInterval / MaxDrift, _nominalInterval * MaxDrift);
        }
        else
        {
            _fitStartTime = time - (sequence * _nominalInterval);
        }
    }

    private void SampleJitter(int sequence, float time)
    {
        _waveSampleCount = Math.Min(_waveSampleCount + 1, MaxWaveSampleCount);
        if (_waveSampleCount < 2)
        {
            return;
        }

        var decay = (_waveSampleCount - 1f) / _waveSampleCount;
        var lateness = time - (_fitStartTime + (sequence * _fitSequecneInterval));
        _fitWaveTimeMax = Math.Max(decay * _fitWaveTimeMax, lateness);
        _fitWaveTimeMin = Math.Min(decay * _fitWaveTimeMin, lateness);
    }
}
