/*
 * Turns the text of a layer into timed notes. `Read` walks the tokens once, with `_position` as
 * the running beat, and then copies the resulting notes for each repeat and transposition. Phrases
 * are read in place by the same instance, so their notes, holds and bar lines continue those of
 * the text around them. Every fault surfaces as a `FormatException`.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tussle.Tools.Content;

/// <summary>A note to play: its start and length in beats, its key (69 is A4, in semitones) and its strength.</summary>
public readonly record struct Note(double Start, double Length, double Key, float Velocity);

/// <summary>Reads the notes of a layer, such as <c>C4 E4:2 . | G4+B4 - x o</c>.</summary>
public sealed partial class Score
{
    private const float SoftHit = 0.5f;
    private const int MaxPhraseDepth = 8;
    private const int SemitonesPerOctave = 12;
    /// <summary>
    /// In beats. It absorbs the rounding that builds up when steps such as a third of a beat are
    /// summed.
    /// </summary>
    private const double Tolerance = 1e-3;

    // Each letter stands at its distance in semitones from C.
    private const string Scale = "C D EF G A B";

    private readonly SoundLayer _layer;
    private readonly IReadOnlyDictionary<string, string> _phrases;
    private readonly List<Note> _notes = [];
    /// <summary>
    /// Index in `_notes` of the first note of the latest strike; everything from there on is
    /// lengthened by a hold.
    /// </summary>
    private int _firstHeldNote;
    private double _position;
    private double _barStart;
    private double? _barLength;

    private Score(SoundLayer layer, IReadOnlyDictionary<string, string> phrases)
    {
        _layer = layer;
        _phrases = phrases;
    }

    /// <summary>All notes of a layer with its repeats and transpositions.</summary>
    /// <exception cref="FormatException">A token is unknown, or the bars differ in length.</exception>
    public static List<Note> Read(SoundLayer layer, IReadOnlyDictionary<string, string> phrases)
    {
        var score = new Score(layer, phrases);
        score.ReadTokens(layer.Notes, depth: 0);
        // Checks the last bar, which needs no closing bar line.
        score.EndBar();

        List<Note> notes = [];
        double[] shifts = layer.Transpose.Length > 0 ? layer.Transpose : [0];
        // The shifts take turns within the repeats: `Repeat` 2 with shifts 0 and 7 gives four
        // passes, at 0, 7, 0 and 7. By now `_position` is the length of one pass.
        for (var pass = 0; pass < layer.Repeat * shifts.Length; pass++)
        {
            var offset = layer.At + (pass * score._position);
            var shift = shifts[pass % shifts.Length];
            notes.AddRange(score._notes.Select(note => note with { Start = note.Start + offset, Key = note.Key + shift }));
        }

        return notes;
    }

    [GeneratedRegex("^([A-G])([#b]?)([0-9])$")]
    private static partial Regex NoteName();

    private static double KeyOf(string name)
    {
        var match = NoteName().Match(name);
        if (!match.Success)
        {
            throw new FormatException($"'{name}' is not a note");
        }

        var accidental = match.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        var octave = name[^1] - '0';
        // C4 gives (4 + 1) * 12 + 0 = 60, and A4 gives 60 + 9 = 69. The blanks in `Scale` stand
        // for the black keys, so the index is the distance from C.
        return ((octave + 1) * SemitonesPerOctave) + Scale.IndexOf(name[0]) + accidental;
    }

    private void ReadTokens(string text, int depth)
    {
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                EndBar();
            }
            else if (token.StartsWith('$'))
            {
                ReadPhrase(token[1..], depth);
            }
            else
            {
                ReadStep(token);
            }
        }
    }

    private void ReadPhrase(string name, int depth)
    {
        // Phrases may nest eight deep. One that contains itself is not detected as such, but runs
        // into this limit instead of recursing forever.
        if (!_phrases.TryGetValue(name, out var phrase) || depth == MaxPhraseDepth)
        {
            throw new FormatException($"the phrase '{name}' is missing or contains itself");
        }

        ReadTokens(phrase, depth + 1);
    }

    private void ReadStep(string token)
    {
        var parts = token.Split(':', 2);
        // The number after the colon counts steps, not beats: with a step of 0.25, `E4:2` lasts
        // half a beat.
        var length = _layer.Step * (parts.Length == 1 ? 1 : double.Parse(parts[1], CultureInfo.InvariantCulture));
        if (length <= 0)
        {
            throw new FormatException($"'{token}' has no length");
        }

        if (parts[0] == "-")
        {
            Hold(length);
        }
        else
        {
            Strike(parts[0], length);
        }

        _position += length;
    }

    private void Strike(string symbol, double length)
    {
        // Set before the notes are added, so it covers a whole chord. After a rest it equals the
        // count, so a hold that follows lengthens nothing.
        _firstHeldNote = _notes.Count;
        string[] names = symbol switch
        {
            "." => [],
            "x" or "o" => [_layer.Pitch],
            _ => symbol.Split('+'),
        };
        _notes.AddRange(names.Select(name => new Note(_position, length, KeyOf(name), symbol == "o" ? SoftHit : 1)));
    }

    /// <summary>
    /// Ties the latest notes over another step. Bar lines leave `_firstHeldNote` alone, so a note
    /// can be held across them.
    /// </summary>
    private void Hold(double length)
    {
        for (var i = _firstHeldNote; i < _notes.Count; i++)
        {
            _notes[i] = _notes[i] with { Length = _notes[i].Length + length };
        }
    }

    // Bar lines make no sound. They are checked, because one step too many puts a voice out of time for good.
    private void EndBar()
    {
        var length = _position - _barStart;
        // The first bar that is not empty sets the length for the rest. Empty bars are passed
        // over, which allows a bar line at the start or end of the text.
        if (length > 0 && Math.Abs(length - (_barLength ??= length)) > Tolerance)
        {
            throw new FormatException($"the bar from beat {_barStart} has {length} beats, but the first has {_barLength}");
        }

        _barStart = _position;
    }
}
