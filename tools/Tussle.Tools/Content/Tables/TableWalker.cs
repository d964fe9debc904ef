using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Tussle.Tools.Content;

/// <summary>Visits every record in a table, however deeply it is nested.</summary>
internal static class TableWalker
{
    /// <summary>The message and all messages in it, each with its path, which is empty or ends in a dot.</summary>
    public static IEnumerable<(string Path, IMessage Record)> Walk(IMessage message, string path = "")
    {
        yield return (path, message);

        foreach (FieldDescriptor field in message.Descriptor.Fields.InFieldNumberOrder())
        {
            IEnumerable<(string, IMessage)> nested = field.Accessor.GetValue(message) switch
            {
                IMessage child => Walk(child, $"{path}{field.Name}."),
                IList list => list.OfType<IMessage>().SelectMany((child, i) => Walk(child, $"{path}{field.Name}[{i}].")),
                _ => [],
            };

            foreach ((string, IMessage) entry in nested)
            {
                yield return entry;
            }
        }
    }
}
