/*
 * Builds every window template and reports what its builder logs or throws, sounds and tip texts
 * that nothing defines, and fields left empty against their nullable annotations. Check passes
 * each template to the public FindFaults, which calls Build and then inspects every component of
 * the resulting tree, inactive ones too. Problems travel as plain strings paired with a place, and
 * Check turns them into faults at the end.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Tussle.Client.Widgets;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Tools.Content;

/// <summary>Every template builds, finds its drawings, texts and sounds, and fills the fields that may not be empty.</summary>
public sealed partial class TemplateCheck : IContentCheck
{
    private const string SoundFolder = "AbRes/Audio/";
    /// <summary>
    /// DeclaredOnly goes with FieldsOf, which climbs the base classes itself because reflection on
    /// a derived class leaves out the private fields of its bases. Without the flag, inherited
    /// public fields would come up once per level.
    /// </summary>
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keeps a cache between fields and is not made for concurrent use, so one instance must not
    /// run FindFaults in parallel.
    /// </summary>
    private readonly NullabilityInfoContext _nullability = new();

    public void Check(CheckContext check)
    {
        // A build of other sources, as in a test, has nothing that the game's templates need.
        if (!check.IsDefined(ContentName.Resource, UISound.Click))
        {
            return;
        }

        foreach (Template template in Templates.All)
        {
            foreach ((string place, string problem) in FindFaults(template, check.IsDefined))
            {
                check.Fault(new SourceLocation($"template {template.Key}", place), WithTextFile(check, problem));
            }
        }
    }

    // The kit logs a missing text by its key alone; the fault also says which file it goes into.
    private static string WithTextFile(CheckContext check, string problem)
    {
        // The pattern fits the wording yielded for tip buttons below as well, so both must change
        // together. From "there is no text 'shop_title'" it takes shop_title; any other problem
        // passes through unchanged.
        Match missing = MissingTextKey().Match(problem);
        return missing.Success ? check.Sources.Texts.MissingText(missing.Groups[1].Value) : problem;
    }

    /// <param name="isDefined">Whether there is something of a kind and key.</param>
    public List<(string Place, string Problem)> FindFaults(Template template, Func<string, string, bool> isDefined)
    {
        List<(string Place, string Problem)> faults = [];
        Node? root = Build(template, faults);

        // When the builder threw, root is null and only the faults from Build remain.
        foreach (Component component in root?.GetComponentsInChildren<Component>(includeInactive: true) ?? [])
        {
            string place = $"{component.Node.Name} ({component.GetType().Name})";
            faults.AddRange(FindFaults(component, isDefined).Select(problem => (place, problem)));
        }

        // Components of the same type on nodes of the same name give equal pairs, which are
        // reported once.
        return [.. faults.Distinct()];
    }

    // The kit logs each drawing and text that it does not find.
    private static Node? Build(Template template, List<(string Place, string Problem)> faults)
    {
        // Output is silenced only while the template builds, and the finally block restores it
        // even after a throw. Errors are read from the capture there, so those logged before an
        // exception are kept too.
        TextWriter? output = Log.Output;
        Log.Output = null;
        using var log = new LogCapture();
        try
        {
            return template.Build();
        }
        catch (Exception exception)
        {
            faults.Add(("", $"its builder throws {exception}"));
            return null;
        }
        finally
        {
            Log.Output = output;
            faults.AddRange(log.Entries.Where(entry => entry.IsError).Select(entry => ("", entry.Message)));
        }
    }

    /// <summary>
    /// The climb stops at Component, so its own fields are not examined.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null || type == typeof(Component) ? [] : type.GetFields(OwnFields).Concat(FieldsOf(type.BaseType));

    private static bool IsPiece(Type type) => type.IsAssignableTo(typeof(EngineObject)) || type == typeof(Sprite);

    private IEnumerable<string> FindFaults(Component component, Func<string, string, bool> isDefined)
    {
        foreach (FieldInfo field in FieldsOf(component.GetType()))
        {
            object? value = field.GetValue(component);
            // This applies to private string fields too, unlike the test for empty fields, which
            // takes private ones only on an IUIMenu.
            if (value is string sound
                && sound.StartsWith(SoundFolder, StringComparison.Ordinal)
                && !isDefined(ContentName.Resource, sound))
            {
                yield return $"there is no sound '{sound}'";
            }

            if ((field.IsPublic || component is IUIMenu) && IsLeftEmpty(field, value))
            {
                yield return $"{field.Name} is left empty";
            }
        }

        if (component is UITipsButton tips)
        {
            // With ShowDialog set and Content "rules", a defined "rules_Count" means that "rules"
            // itself need not exist, and only the title is looked up. Empty keys are skipped.
            bool hasLines = tips.ShowDialog && isDefined(ContentName.Text, $"{tips.Content}_Count");
            string[] keys = hasLines ? [tips.Title] : [tips.Title, tips.Content];
            foreach (string key in keys.Where(key => key.Length > 0 && !isDefined(ContentName.Text, key)))
            {
                yield return $"there is no text '{key}'";
            }
        }
    }

    [GeneratedRegex("^there is no text '([^']+)'$")]
    private static partial Regex MissingTextKey();

    private bool IsLeftEmpty(FieldInfo field, object? value)
    {
        NullabilityInfo declared = _nullability.Create(field);
        // ElementType is set only for arrays. A Sprite[] with one null entry counts as empty, a
        // zero-length one does not, and a null one does only if the array itself is declared
        // non-null. A Sprite?[] falls through to the last line, where an array is no piece, so it
        // passes.
        if (declared.ElementType is { ReadState: NullabilityState.NotNull } element && IsPiece(element.Type))
        {
            return value is IList items ? items.Contains(null) : declared.ReadState == NullabilityState.NotNull;
        }

        return value is null && declared.ReadState == NullabilityState.NotNull && IsPiece(field.FieldType);
    }
}
