/*
 * Builds a Rig from its JSON after RigInheritance has merged in the rigs it extends. The steps
 * depend on each other: the wardrobe supplies drawings to the slots, slots need the indices of the
 * bones, and clips need the final indices of both. Bones are therefore sorted parents first and
 * slots back to front before any clip is read.
 */
using Tussle.Engine.Rendering;

namespace Tussle.Engine.Animation;

/// <summary>Makes rigs from their files, and throws a <see cref="RigFormatException"/> at the first fault.</summary>
/// <param name="readText">Gives the JSON of a rig's key.</param>
public sealed class RigReader(Func<string, string?> readText, Func<string, Sprite?> loadSprite)
{
    /// <summary>Files measure in the pixels of the drawings.</summary>
    internal const float UnitsPerPixel = 1 / Sprite.DefaultPixelsPerUnit;

    private const char OptionalMark = '?';

    /// <summary>Null when there is no such file.</summary>
    public Rig? Read(string key)
    {
        if (new RigInheritance(readText).Flatten(key) is not { } file)
        {
            return null;
        }

        var wardrobe = new Wardrobe(file["parts"].Texts(), loadSprite);
        var bones = ReadBones(file["bones"].Members());
        var slots = ReadSlots(file["slots"].Members(), bones, wardrobe);
        var clipReader = new RigClipReader(bones, slots, wardrobe);
        return new Rig(key, bones, slots, wardrobe, file["clips"].Members().ToDictionary(clip => clip.Name, clipReader.Read));
    }

    /// <summary>A drawing may be missing where its name is marked so, or where the rig has no parts as it is only a base.</summary>
    internal static Attachment? ReadPart(RigField field, string? name, Wardrobe wardrobe)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        // All trailing marks are cut off before the search, while the fault below quotes the name
        // as written.
        var part = wardrobe.Find(name.TrimEnd(OptionalMark));
        return part is not null || name.EndsWith(OptionalMark) || wardrobe.Prefixes.Count == 0
            ? part
            : throw field.Fault($"there is no drawing '{name}' under {string.Join(" or ", wardrobe.Prefixes)}");
    }

    // Parents first, wherever they stand in the files.
    private static List<BoneSetup> ReadBones(List<RigField> fields)
    {
        // Each round takes the first field that has no parent or whose parent is already placed.
        // With hand (on arm), arm (on body) and body in the file, the result is body, arm, hand.
        // Skeleton relies on this, as it looks up a bone's parent while still filling its list.
        List<BoneSetup> bones = [];
        while (fields.Count > 0)
        {
            var next = fields.FindIndex(field => field["parent"].Text() is not { } parent || bones.Exists(bone => bone.Name == parent));
            // None of the remaining bones can be placed: their parents are unknown, or they form a
            // circle.
            if (next < 0)
            {
                throw fields[0]["parent"].Fault($"'{fields[0]["parent"].Text()}' is no bone, or none that leads to a root");
            }

            bones.Add(ReadBone(fields[next], bones));
            fields.RemoveAt(next);
        }

        return bones;
    }

    private static BoneSetup ReadBone(RigField field, List<BoneSetup> bones)
    {
        field.AllowOnly("parent", "at", "angle", "scale");
        // A root has no parent text, which matches no bone and gives -1, the value that Skeleton
        // takes as no parent.
        var parent = bones.FindIndex(bone => bone.Name == field["parent"].Text());
        return new BoneSetup(field.Name, parent, field["at"].Pair(0) * UnitsPerPixel, field["angle"].Number(0), field["scale"].Pair(1));
    }

    /// <summary>
    /// Slots start in file order, then those with "behind" are moved one by one, also in file
    /// order, so a later move sees the result of earlier ones.
    /// </summary>
    private static List<SlotSetup> ReadSlots(List<RigField> fields, List<BoneSetup> bones, Wardrobe wardrobe)
    {
        var slots = fields.ConvertAll(field => ReadSlot(field, bones, wardrobe));
        foreach (var field in fields.Where(field => field["behind"].IsPresent))
        {
            // Looked up by name, since earlier moves may have shifted the indices.
            var slot = slots.Single(other => other.Name == field.Name);
            slots.Remove(slot);
            // Searched after the removal, so that the index suits the shortened list and a slot
            // cannot be behind itself. With a, b, c and c behind a, the place is 0 and the order
            // becomes c, a, b.
            var place = slots.FindIndex(other => other.Name == field["behind"].Text());
            slots.Insert(place >= 0 ? place : throw field["behind"].Fault($"there is no other slot '{field["behind"].Text()}'"), slot);
        }

        return slots;
    }

    private static SlotSetup ReadSlot(RigField field, List<BoneSetup> bones, Wardrobe wardrobe)
    {
        field.AllowOnly("bone", "part", "at", "angle", "scale", "color", "alpha", "behind");
        // A slot that names no bone sits on the bone of its own name.
        var boneName = field["bone"].Text() ?? field.Name;
        var boneIndex = bones.FindIndex(bone => bone.Name == boneName);
        if (boneIndex < 0)
        {
            throw field["bone"].Fault($"there is no bone '{boneName}'");
        }

        if (!Color.TryParse(field["color"].Text() ?? "#FFF", out var color))
        {
            throw field["color"].Fault("must be a colour such as #FFC93C");
        }

        // Only the offset is in pixels; angle and scale are taken as they are.
        var placement = Placements.Compose(field["at"].Pair(0) * UnitsPerPixel, field["angle"].Number(0), field["scale"].Pair(1));
        var part = ReadPart(field["part"], field["part"].Text(), wardrobe);
        return new SlotSetup(field.Name, boneIndex, placement, part, color, field["alpha"].Number(1));
    }
}
