/*
 * Clones in passes that share the map _copies: first the nodes, then the components on them, then
 * the components' fields, and last the OnCloned calls. The order matters, because Map can redirect
 * a reference into the subtree only once its counterpart is in _copies. CopyFields sends each
 * field through Map, which replaces, copies or shares the value by its CloneRules and recurses
 * into what it copies. An instance serves a single clone.
 */
using System.Collections;
using System.Reflection;

namespace Tussle.Engine.Scene;

/// <summary>
/// Copies a subtree into a dormant one, pointing every reference and handler that led into the source at the copy.
/// </summary>
internal sealed class TreeCloner
{
    /// <summary>
    /// MemberwiseClone is protected, so reflection turns it into a delegate that takes the object.
    /// No constructor runs for such a copy.
    /// </summary>
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Keyed by identity, so two objects that are equal but distinct get a copy each, while an
    /// object reached twice gets one.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    public static Node Clone(Node source)
    {
        var cloner = new TreeCloner();
        var root = cloner.CopyNodes(source);
        cloner.ConstructComponents(source);

        // Each component's counterpart exists by now, so a field may refer to a component further
        // down the tree.
        foreach (var (original, copy) in cloner._components)
        {
            cloner.CopyFields(original, copy, isConstructed: true);
        }

        // A loop of its own, so that OnCloned finds the fields of the whole copy filled in, not
        // just those of its own component.
        foreach (var (_, copy) in cloner._components)
        {
            copy.OnCloned();
        }

        return root;
    }

    private Node CopyNodes(Node source)
    {
        var copy = new Node(source.Name) { Layer = source.Layer };
        copy.SetActive(source.ActiveSelf);
        copy.SetLocalPlacement(source.LocalPosition, source.LocalScale, source.LocalRotation);
        _copies[source] = copy;

        foreach (var child in source.Children)
        {
            copy.AddChild(CopyNodes(child));
        }

        return copy;
    }

    /// <summary>
    /// Needs the nodes in _copies. Cloning.Clone finds a component's counterpart by its index, so
    /// the source's order has to be kept.
    /// </summary>
    private void ConstructComponents(Node source)
    {
        foreach (var component in source.Components)
        {
            var copy = Component.Construct(component.GetType());
            ((Node)_copies[source]).Attach(copy);
            copy.Enabled = component.Enabled;
            _copies[component] = copy;
            _components.Add((component, copy));
        }

        foreach (var child in source.Children)
        {
            ConstructComponents(child);
        }
    }

    private void CopyFields(object source, object target, bool isConstructed)
    {
        foreach (var field in CloneRules.For(source.GetType()).CopiedFields)
        {
            var value = field.GetValue(source);
            // The constructor may have handed the object in a readonly field to others as well, so
            // Map is offered that object to fill instead of making a second one.
            var own = isConstructed && field.IsInitOnly ? field.GetValue(target) : null;
            field.SetValue(target, Map(value, own));
        }
    }

    /// <summary>
    /// What the clone gets in place of a value. <paramref name="own"/> is what its constructor made for the same field.
    /// </summary>
    private object? Map(object? value, object? own = null)
    {
        if (value is null)
        {
            return null;
        }

        if (_copies.TryGetValue(value, out var known))
        {
            return known;
        }

        var rules = CloneRules.For(value.GetType());
        // The order of the cases matters. An engine object that gets this far is not in _copies,
        // so it lies outside the subtree and stays shared. Handlers, arrays and keyed collections
        // must come before the general cases for plain objects.
        return value switch
        {
            EngineObject => value,
            Coroutine => null,
            _ when rules.IsPlainValue => value,
            Delegate handlers => MapHandlers(handlers),
            Array array => CopyArray(array),
            IEnumerable items when rules.IsKeyedCollection => CopyKeyedCollection(items),
            _ when own is not null && own != value && own.GetType() == value.GetType() => CopyInto(value, own, isConstructed: true),
            _ when rules.IsAlwaysCopied || PointsInside(value) => CopyObject(value, rules),
            _ => value,
        };
    }

    private Delegate? MapHandlers(Delegate handlers)
    {
        Delegate? mapped = null;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            // A lambda's target is its closure, which Map copies if it leads into the subtree.
            // With Handler.Bind(OnClickTab, 2) the closure holds a handler on the component; its
            // copy holds one on the clone's component, and the same 2.
            var target = Map(handler.Target);
            var isUnchanged = target is null || target == handler.Target;
            mapped = Delegate.Combine(mapped, isUnchanged ? handler : handler.Method.CreateDelegate(handler.GetType(), target));
        }

        return mapped;
    }

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        _copies[source] = copy;

        // The shallow clone is already right for plain values, so only other elements of a
        // one-dimensional array are mapped.
        if (source.Rank == 1 && !CloneRules.For(source.GetType().GetElementType()!).IsPlainValue)
        {
            for (var i = 0; i < source.Length; i++)
            {
                copy.SetValue(Map(source.GetValue(i)), i);
            }
        }

        return copy;
    }

    // Filled anew, because a remapped key has another hash code.
    private object CopyKeyedCollection(IEnumerable source)
    {
        var type = source.GetType();
        var copy = Activator.CreateInstance(type, type.GetProperty(nameof(HashSet<object>.Comparer))!.GetValue(source))!;
        _copies[source] = copy;

        if (source is IDictionary dictionary)
        {
            foreach (DictionaryEntry entry in dictionary)
            {
                ((IDictionary)copy)[Map(entry.Key)!] = Map(entry.Value);
            }

            return copy;
        }

        var add = type.GetMethod(nameof(HashSet<object>.Add))!;
        foreach (var item in source)
        {
            add.Invoke(copy, [Map(item)]);
        }

        return copy;
    }

    /// <summary>
    /// A class with fields left out needs a parameterless constructor, public or not, to give them
    /// fresh values; without one CreateInstance throws.
    /// </summary>
    private object CopyObject(object source, CloneRules rules) => rules.MustBeConstructed
        ? CopyInto(source, Activator.CreateInstance(source.GetType(), nonPublic: true)!, isConstructed: true)
        : CopyInto(source, ShallowCopy(source), isConstructed: false);

    private object CopyInto(object source, object copy, bool isConstructed)
    {
        // Has to come before CopyFields: objects that refer to each other would otherwise be
        // copied without end.
        _copies[source] = copy;
        CopyFields(source, copy, isConstructed);
        return copy;
    }

    /// <summary>
    /// Whether a plain object holds a node or component of the subtree. Handlers count only inside closures: a manager that
    /// a component has subscribed to is not a part of that component.
    /// </summary>
    private bool PointsInside(object holder, HashSet<object>? visited = null)
    {
        var rules = CloneRules.For(holder.GetType());
        foreach (var field in rules.CopiedFields)
        {
            if (!CloneRules.For(field.FieldType).IsPlainValue && field.GetValue(holder) is { } value
                && (IsOrListsInside(value) || (rules.IsClosure && LeadsInside(value, visited ??= [holder]))))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The second visit to an object makes Add return false, which ends the search where captured
    /// objects refer to each other.
    /// </summary>
    private bool LeadsInside(object captured, HashSet<object> visited) => captured switch
    {
        Delegate handlers => handlers.GetInvocationList()
            .Any(handler => handler.Target is { } target && LeadsInside(target, visited)),
        EngineObject => _copies.ContainsKey(captured),
        _ => visited.Add(captured) && PointsInside(captured, visited),
    };

    /// <summary>
    /// Covariance lets an array or list of a derived class match. Asking for ICollection keeps a
    /// lazy sequence from being run just to look into it.
    /// </summary>
    private bool IsOrListsInside(object? value) => value switch
    {
        EngineObject => _copies.ContainsKey(value),
        IEnumerable<EngineObject?> items and ICollection => items.Any(IsOrListsInside),
        _ => false,
    };
}
