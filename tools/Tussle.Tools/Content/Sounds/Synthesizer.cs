/*
 * Mixes all layers of a recipe into one buffer per channel and returns the result as a clip.
 * `Render` first reads every note to learn how long the buffers must be, then plays the layers,
 * adds the reverb and finishes the mix. The order matters: the reverb needs the complete
 * `_reverbInput`, and the level can be set only when everything has been summed. Faults in the
 * notes, the length or the level end in a `RecipeException` that names the field.
 */
using Tussle.Engine.Audio;

namespace Tussle.Tools.Content;

/// <summary>Plays a recipe's layers into a clip: mono unless a layer is panned, and as loud as the recipe asks.</summary>
public sealed class Synthesizer
{
    public const int SampleRate = AudioMixer.SampleRate;

    private const int EchoCount = 3;
    private const int StereoSpread = 37;
    private const double LongestSeconds = 300;

    /// <summary>The end of a sound is cut where it stays below this share of its peak.</summary>
    private const float Silence = 0.001f;

    private readonly double _beatSeconds;
    private readonly float[][] _channels;
    /// <summary>
    /// What the layers send to the reverb, in mono and regardless of pan. Its length is also that
    /// of each channel.
    /// </summary>
    private readonly float[] _reverbInput;

    private Synthesizer(double beatSeconds, double seconds, int channelCount)
    {
        _beatSeconds = beatSeconds;
        _reverbInput = new float[(int)(seconds * SampleRate) + 1];
        _channels = [.. Enumerable.Range(0, channelCount).Select(_ => new float[_reverbInput.Length])];
    }

    /// <exception cref="RecipeException">The recipe cannot be played, or makes no sound.</exception>
    public static AudioClip Render(string name, SoundRecipe recipe)
    {
        var beatSeconds = 60 / recipe.Bpm;
        var parts = recipe.Layers.Select((layer, index) => (Layer: layer, Notes: ReadNotes(recipe, index))).ToList();
        var ends = parts.SelectMany(part => part.Notes.Select(note => EndOf(part.Layer, note, beatSeconds)));
        // Appending the loop's end makes the buffers cover the whole loop, and gives `Max` a value
        // even when there are no notes. The tail leaves room for the reverb.
        var seconds = ends.Append(recipe.Loop * beatSeconds).Max() + Reverberator.TailSeconds;
        if (seconds > LongestSeconds)
        {
            throw new RecipeException("layers", $"play for more than {LongestSeconds} seconds");
        }

        var synthesizer = new Synthesizer(beatSeconds, seconds, recipe.Layers.Any(layer => layer.Pan != 0) ? 2 : 1);
        foreach (var (layer, notes) in parts)
        {
            synthesizer.Play(layer, notes);
        }

        synthesizer.AddReverb();
        return synthesizer.Finish(name, recipe);
    }

    private static List<Note> ReadNotes(SoundRecipe recipe, int index)
    {
        var field = $"layers[{index}].notes";
        try
        {
            var notes = Score.Read(recipe.Layers[index], recipe.Phrases);
            // Only the start of a note must lie within the loop; it may ring past the end, since
            // `Finish` wraps the rest round.
            var fits = notes.All(note => note.Start >= 0 && (recipe.Loop == 0 || note.Start < recipe.Loop));
            return fits ? notes : throw new RecipeException(field, "start before the sound or after the end of its loop");
        }
        catch (FormatException error)
        {
            throw new RecipeException(field, error.Message);
        }
    }

    /// <summary>
    /// In seconds. Echoes are counted even if their gain is 0, so this may be later than the last
    /// audible sample, but the buffers stay long enough.
    /// </summary>
    private static double EndOf(SoundLayer layer, Note note, double beatSeconds) =>
        ((note.Start + (note.Length * layer.Gate) + (EchoCount * layer.Echo)) * beatSeconds) + layer.Release;

    private static void AddTo(float[] target, int start, float[] samples, float gain)
    {
        for (var i = 0; gain != 0 && i < samples.Length; i++)
        {
            target[start + i] += samples[i] * gain;
        }
    }

    private static float PeakOf(float[] samples) => samples.Aggregate(0f, (peak, sample) => Math.Max(peak, Math.Abs(sample)));

    /// <summary>
    /// Rounds from the absolute beat, so rounding errors do not add up over a long piece.
    /// </summary>
    private int SampleAt(double beat) => (int)Math.Round(beat * _beatSeconds * SampleRate);

    private void Play(SoundLayer layer, List<Note> notes)
    {
        // Music repeats its notes, so each different one is synthesised once.
        foreach (var alike in notes.GroupBy(note => (note.Key, note.Length)))
        {
            // Start and velocity are left out of the grouping because they change only the place
            // and gain of these samples, which `Place` does not modify.
            var samples = new NoteVoice(layer, alike.Key.Key, alike.Key.Length * layer.Gate * _beatSeconds).Render();
            foreach (var note in alike)
            {
                Place(layer, note, samples);
            }
        }
    }

    private void Place(SoundLayer layer, Note note, float[] samples)
    {
        var gain = layer.Gain * note.Velocity;
        var pan = layer.Pan;
        // Round 0 is the note itself. With an `EchoGain` of 0.3 the three echoes follow at 0.3,
        // 0.09 and 0.027 of its gain.
        for (var echo = 0; echo <= (layer.Echo > 0 ? EchoCount : 0); echo++)
        {
            var start = SampleAt(note.Start + (echo * layer.Echo));
            AddTo(_reverbInput, start, samples, gain * layer.Reverb);
            // Panning only turns down the far side: at 0.5 the left channel gets half and the
            // right channel all, and at 0 both get all.
            AddTo(_channels[0], start, samples, gain * Math.Min(1, 1 - pan));
            if (_channels.Length > 1)
            {
                AddTo(_channels[1], start, samples, gain * Math.Min(1, 1 + pan));
            }

            // Echoes bounce from side to side.
            gain *= layer.EchoGain;
            pan = -pan;
        }
    }

    private void AddReverb()
    {
        for (var channel = 0; channel < _channels.Length; channel++)
        {
            // The right channel gets longer delay lines than the left, so that the two ears hear
            // different echoes.
            Reverberator.Add(_reverbInput, _channels[channel], channel * StereoSpread);
        }
    }

    private AudioClip Finish(string name, SoundRecipe recipe)
    {
        var length = recipe.Loop > 0 ? SampleAt(recipe.Loop) : AudibleLength();
        var mix = new float[length * _channels.Length];
        // A loop folds the whole buffer onto its length: in a loop of 2 seconds, what sounds at
        // 2.5 is added at 0.5. Other sounds are just cut at `length`.
        for (var i = 0; i < (recipe.Loop > 0 ? _reverbInput.Length : length); i++)
        {
            for (var channel = 0; channel < _channels.Length; channel++)
            {
                mix[((i % length) * _channels.Length) + channel] += _channels[channel][i];
            }
        }

        // Measured after the folding, because overlapping ends can raise the peak. The pattern
        // turns away silence, infinity and NaN, none of which can be scaled.
        var peak = PeakOf(mix);
        if (peak is not (> 0 and < float.PositiveInfinity))
        {
            throw new RecipeException("layers", "make no sound");
        }

        var clip = new AudioClip(name, length, _channels.Length, SampleRate);
        // With a peak of 1.4 and a volume of 0.7, every sample is halved.
        clip.SetData(Array.ConvertAll(mix, sample => sample * recipe.Volume / peak), offsetSamples: 0);
        return clip;
    }

    private int AudibleLength()
    {
        // The threshold comes from the loudest channel, and the channel that stays above it
        // longest sets the length. If all are silent the result is 0, and `Finish` then reports
        // that there is no sound.
        var threshold = _channels.Max(PeakOf) * Silence;
        return _channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > threshold)) + 1;
    }
}
