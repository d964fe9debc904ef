/*
 * Turns one clip's JSON object into a RigClip. Read takes the settings first, then hands each
 * remaining field to ReadChannel, which picks a channel by the field's name and parses its keys
 * through ReadKeys. Channels refer to bones and slots by index, so both lists must already be
 * complete and in the order that the finished rig will use. Any mistake ends the reading with a
 * fault that carries the field's path.
 */
using System.Globalization;

namespace Tussle.Engine.Animation;

/// <summary>Reads the clips of one rig. A line of keys is words of the form <c>[share:]value[:ease]</c>.</summary>
internal sealed class RigClipReader(List<BoneSetup> bones, List<SlotSetup> slots, Wardrobe wardrobe)
{
    private const string OwnPart = "-";

    private static readonly string[] Settings = ["length", "whole", "ease", "events"];

    public RigClip Read(RigField clip)
    {
        // A missing length reads as 0 and so fails the same check as a length of 0 or less.
        var length = clip["length"].Number(0);
        if (length <= 0)
        {
            throw clip["length"].Fault("must be a time above 0");
        }

        var ease = ParseEase(clip["ease"], clip["ease"].Text() ?? nameof(Ease.InOutSine));
        // Whatever is not a setting must be a channel, so a misspelt setting ends up in
        // ReadChannel and is reported there.
        var channels = clip.Members().Where(field => !Settings.Contains(field.Name)).Select(field => ReadChannel(field, ease));
        // Channel keys keep their shares of the length, but events are turned into seconds: in a
        // clip of length 2, "0.25:step" falls at 0.5.
        var events = ReadKeys(clip["events"]).Select(key => new TimedEvent(key.Share * length, key.Value));
        return new RigClip(clip.Name, length, clip["whole"].Flag(), [.. channels], [.. events]);
    }

    /// <summary>
    /// A word without a share is placed by its position among all words: "0 5 0" gives the shares
    /// 0, 0.5 and 1, and a single word gets 0. An absent or blank field gives an empty list.
    /// </summary>
    private static List<(float Share, string Value, string? Ease)> ReadKeys(RigField field)
    {
        var words = (field.Text() ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        List<(float Share, string Value, string? Ease)> keys = [];
        foreach (var word in words)
        {
            (float Share, string Value, string? Ease) key = word.Split(':') switch
            {
                [var value] => (keys.Count / Math.Max(1f, words.Length - 1), value, null),
                [var share, var value] => (ParseNumber(field, share), value, null),
                [var share, var value, var ease] => (ParseNumber(field, share), value, ease),
                _ => throw field.Fault($"'{word}' is not of the form share:value:ease"),
            };
            // Equal shares pass. Placed words are checked too: in "0.8:1 2 3" the second word gets
            // 0.5, which is below 0.8, and fails.
            if (key.Share > 1 || key.Share < (keys.Count > 0 ? keys[^1].Share : 0))
            {
                throw field.Fault($"the shares of the length must rise from 0 to 1, but '{word}' does not");
            }

            keys.Add(key);
        }

        return keys;
    }

    private static KeyCurve ReadCurve(RigField field, Ease ease, float factor = 1)
    {
        // The factor scales only the value. A key without an ease of its own takes the clip's.
        var keys = ReadKeys(field).ConvertAll(
            key => new Key(key.Share, ParseNumber(field, key.Value) * factor, key.Ease is null ? ease : ParseEase(field, key.Ease)));
        return keys.Count > 0 ? new KeyCurve([.. keys]) : throw field.Fault("has no keys");
    }

    /// <summary>
    /// The invariant culture keeps "0.5" one half on machines whose language writes a decimal
    /// comma.
    /// </summary>
    private static float ParseNumber(RigField field, string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw field.Fault($"'{text}' is not a number");

    /// <summary>
    /// The names are compared first because Enum.Parse alone would also accept numbers and
    /// comma-separated lists. Case matters.
    /// </summary>
    private static Ease ParseEase(RigField field, string name) => Enum.GetNames<Ease>().Contains(name)
        ? Enum.Parse<Ease>(name)
        : throw field.Fault($"there is no ease '{name}', only: {string.Join(", ", Enum.GetNames<Ease>())}");

    /// <summary>
    /// The name must split into exactly two pieces, so a bone or slot with a dot in its name cannot
    /// be animated. Only x and y are lengths and need converting from pixels.
    /// </summary>
    private RigChannel ReadChannel(RigField field, Ease ease) => field.Name.Split('.') switch
    {
        [var bone, "x"] => new BoneChannel(FindBone(field, bone), BoneProperty.X, ReadCurve(field, ease, RigReader.UnitsPerPixel)),
        [var bone, "y"] => new BoneChannel(FindBone(field, bone), BoneProperty.Y, ReadCurve(field, ease, RigReader.UnitsPerPixel)),
        [var bone, "angle"] => new BoneChannel(FindBone(field, bone), BoneProperty.Angle, ReadCurve(field, ease)),
        [var bone, "scale"] => new BoneChannel(FindBone(field, bone), BoneProperty.Scale, ReadCurve(field, ease)),
        [var bone, "scaleX"] => new BoneChannel(FindBone(field, bone), BoneProperty.ScaleX, ReadCurve(field, ease)),
        [var bone, "scaleY"] => new BoneChannel(FindBone(field, bone), BoneProperty.ScaleY, ReadCurve(field, ease)),
        [var slot, "alpha"] => new AlphaChannel(FindSlot(field, slot), ReadCurve(field, ease)),
        [var slot, "part"] => new PartChannel(FindSlot(field, slot), ReadParts(field)),
        _ => throw field.Fault(
            $"there is no such field, only: {string.Join(", ", Settings)}, <bone>.x|y|angle|scale|scaleX|scaleY, <slot>.alpha|part"),
    };

    /// <summary>
    /// The own-part mark becomes a null part, and so does a drawing marked optional that is not
    /// found.
    /// </summary>
    private (float Share, Attachment? Part)[] ReadParts(RigField field) =>
        [.. ReadKeys(field).Select(key => (key.Share, key.Value == OwnPart ? null : RigReader.ReadPart(field, key.Value, wardrobe)))];

    private int FindBone(RigField field, string name) =>
        bones.FindIndex(bone => bone.Name == name) is >= 0 and var index ? index : throw field.Fault($"there is no bone '{name}'");

    private int FindSlot(RigField field, string name) =>
        slots.FindIndex(slot => slot.Name == name) is >= 0 and var index ? index : throw field.Fault($"there is no slot '{name}'");
}
