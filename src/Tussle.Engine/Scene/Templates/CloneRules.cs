using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tussle.Engine.Scene;

/// <summary>How values of one type are treated when a subtree is cloned.</summary>
internal sealed class CloneRules
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, CloneRules> Known = [];

    private CloneRules(Type type)
    {
        var fields = FieldsOf(type).ToArray();
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;

        CopiedFields = [.. fields.Where(field => !field.IsDefined(typeof(NotClonedAttribute)))];
        MustBeConstructed = CopiedFields.Length < fields.Length;
        IsPlainValue = type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string)
            || type.IsAssignableTo(typeof(MemberInfo))
            || (type.IsValueType && fields.All(field => For(field.FieldType).IsPlainValue));
        IsKeyedCollection = generic == typeof(Dictionary<,>) || generic == typeof(HashSet<>);
        IsClosure = type.IsDefined(typeof(CompilerGeneratedAttribute));
        IsAlwaysCopied = type.IsValueType || type.IsDefined(typeof(ClonedWithOwnerAttribute))
            || generic == typeof(List<>) || generic == typeof(Queue<>) || generic == typeof(Stack<>)
            || generic == typeof(LinkedList<>) || generic == typeof(LinkedListNode<>) || generic == typeof(FastList<>);
    }

    public FieldInfo[] CopiedFields { get; }

    /// <summary>Some fields are not copied, so a copy needs its constructor's values for them.</summary>
    public bool MustBeConstructed { get; }

    /// <summary>It cannot change and holds nothing that could be remapped.</summary>
    public bool IsPlainValue { get; }

    public bool IsKeyedCollection { get; }

    public bool IsClosure { get; }

    public bool IsAlwaysCopied { get; }

    public static CloneRules For(Type type) => Known.TryGetValue(type, out var rules) ? rules : Known[type] = new CloneRules(type);

    // The engine's own state in a component, such as whether it has started, is never copied.
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null || type == typeof(Component) ? [] : type.GetFields(OwnFields).Concat(FieldsOf(type.BaseType));
}
