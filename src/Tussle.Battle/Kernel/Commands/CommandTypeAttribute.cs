/*
 * Finds a command class's wire type by reflection and caches it per class, since the FrameCommand
 * constructor asks each time. Classes without the attribute yield None, which FrameCommandHelper
 * leaves out of its table.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The wire type of a command class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CommandTypeAttribute(SEQTYPE commandType) : Attribute
{
    public const SEQTYPE None = (SEQTYPE)(-1);

    private static readonly Dictionary<Type, SEQTYPE> Known = [];

    public SEQTYPE CommandType { get; } = commandType;

    public static SEQTYPE Get(Type type)
    {
        if (!Known.TryGetValue(type, out var commandType))
        {
            commandType = type.GetFirstAttr<CommandTypeAttribute>(true)?.CommandType ?? None;
            Known.Add(type, commandType);
        }

        return commandType;
    }
}
