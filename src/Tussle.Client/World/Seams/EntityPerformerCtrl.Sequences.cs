/*
 * Plays a section of a named skeleton animation, from its beginning or from a given progress. Both
 * entry points need a skeleton controller in the cache and end in PlayFrom, which turns the
 * section's fractions into times.
 */
namespace Tussle.Client.World;

public sealed partial class EntityPerformerCtrl
{
    public override void PlayAnimSection(in AnimSection section, bool buildModel)
    {
        if (buildModel)
        {
            InitModel();
        }

        // A looping section starts even on an inactive character; in other modes it is dropped.
        if (Cache.Csc is { } character && (character.IsActiveAndEnabled || section.Mode == AnimMode.Loop))
        {
            PlayFrom(character, section, progress: 0);
        }
    }

    public override void ResumeAnimSection(in AnimSection section, float progress)
    {
        if (Cache.Csc is { } character && character.MainAnimPriority < section.Priority)
        {
            PlayFrom(character, section, progress);
        }
    }

    private static void PlayFrom(CharacterSkeletonCtrl character, in AnimSection section, float progress)
    {
        if (character.PlayMainAnim(section.Name, section.Mode, section.Mask, delay: 0, section.Priority) is { } entry)
        {
            entry.TimeScale = section.GetTimeScale(entry.Duration);
            // With From 0.2, To 0.6, progress 0.5 and a duration of 2, play starts at 0.8 and ends
            // at 1.2.
            entry.Time = entry.Duration * float.Lerp(section.From, section.To, progress);
            entry.EndTime = entry.Duration * section.To;
        }
    }
}
