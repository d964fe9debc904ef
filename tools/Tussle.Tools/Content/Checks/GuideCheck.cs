/*
 * Follows the clip tree of each guide under the guides folder by reflection and reports node ids
 * and paths that no window template has. Check builds the template index once and starts a Walk
 * for each guide at its root clip. Inside the walk, Clip, Settings and Field call one another:
 * Field goes deeper into nested clips and conditions, or tests a leaf against the index. The place
 * string grows with each step and ends up in the fault's location.
 */
using System.Reflection;
using Tussle.Client.Guide;
using Tussle.Client.Widgets;

namespace Tussle.Tools.Content;

/// <summary>
/// Every node that a guide points at exists: a marker of the guide in some template, or a path through one. A step that a
/// guide guards with a test for a window that no template has yet is left for that window's author.
/// </summary>
public sealed class GuideCheck : IContentCheck
{
    private const string Folder = "guides";
    /// <summary>
    /// Fields are matched by exact name, so a path in a field of another name goes unchecked until
    /// that name is added here.
    /// </summary>
    private static readonly string[] PathFields = ["GoPath", "NodePath", "HlGoPath", "InputGoPath", "ItemPath"];

    public void Check(CheckContext check)
    {
        // A build of other sources, as in a test, has none of the game's windows.
        if (!check.IsDefined(ContentName.Resource, UISound.Click))
        {
            return;
        }

        GuideTemplates templates = GuideTemplates.Build();
        foreach (string file in check.Sources.Find(Folder, "*.json"))
        {
            // A file that yields no id, or whose record is missing or has no clip, is passed over
            // without a fault.
            if (RecordFiles.IdOf(file) is { } id && ResMetaManager<GuideRes>.Instance.GetRes(id) is { Clip: { } root })
            {
                new Walk(check, templates, id, new SourceLocation(file)).Clip(root, "Clip");
            }
        }
    }

    private sealed class Walk(CheckContext check, GuideTemplates templates, uint guideId, SourceLocation file)
    {
        public void Clip(GuideClipRes record, string place)
        {
            // While no template has the guarded window, only the False branch is walked; the
            // guard's own path and the other branch would report faults for a window still to
            // come. Once it exists, the whole record is walked.
            if (record.Meta is GcCheckConditionMeta { Cond.Meta: CondFindGoMeta guard } branch && !templates.HasWindow(guard.GoPath))
            {
                Clips(branch.False, $"{place}.False");
                return;
            }

            Settings(record.Meta, place);
        }

        private void Settings(object? settings, string place)
        {
            if (settings is null)
            {
                return;
            }

            foreach (FieldInfo field in settings.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                Field(field.Name, field.GetValue(settings), $"{place}.{field.Name}");
            }
        }

        private void Field(string name, object? value, string place)
        {
            // A value that fits no case, null included, is ignored. A wrong id in the second clip
            // of a root False branch is reported at "Clip.False[1].NodeId"; id 0 is skipped.
            switch (value)
            {
                case GuideClipRes clip:
                    Clip(clip, place);
                    break;
                case ConditionRes condition:
                    Settings(condition.Meta, place);
                    break;
                case IEnumerable<GuideClipRes> clips:
                    Clips(clips, place);
                    break;
                case IEnumerable<ConditionRes> conditions:
                    conditions.Select((condition, i) => (condition, i)).ToList().ForEach(item => Settings(item.condition.Meta, $"{place}[{item.i}]"));
                    break;
                case uint nodeId when name == "NodeId" && nodeId != 0 && !templates.HasMarker(guideId, nodeId):
                    check.Fault(file.Child(place), $"no template marks a node {nodeId} of guide {guideId}");
                    break;
                case string path when PathFields.Contains(name) && path.Length > 0:
                    Path(path, place);
                    break;
                case string[] paths when PathFields.Contains(name):
                    paths.Select((path, i) => (path, i)).ToList().ForEach(item => Path(item.path, $"{place}[{item.i}]"));
                    break;
            }
        }

        private void Clips(IEnumerable<GuideClipRes>? clips, string place)
        {
            int i = 0;
            foreach (GuideClipRes clip in clips ?? [])
            {
                Clip(clip, $"{place}[{i++}]");
            }
        }

        /// <summary>
        /// A numeric last part is not looked up: "Bag/List/3" passes when a node Bag has a child
        /// List.
        /// </summary>
        private void Path(string path, string place)
        {
            if (!templates.Resolves(path))
            {
                check.Fault(file.Child(place), $"no template has a node at '{path}'");
            }
        }
    }
}
