/*
 * Gathers a document's places and distinct names, so that a commit can tell whether its filing has
 * changed.
 */
namespace Tussle.Server.Storage;

/// <summary>All that one document is filed under.</summary>
public sealed record Filing(IReadOnlyList<Placing> Placings, IReadOnlyList<FiledName> Names)
{
    public static Filing None { get; } = new([], []);

    public static Filing Of(IFiledDocument document) => new([.. document.Placings()], [.. document.Names().Distinct()]);

    /// <summary>
    /// Compares element by element, in order; the record's own equality would compare the lists by
    /// reference.
    /// </summary>
    public bool IsSameAs(Filing? other) =>
        other is not null && Placings.SequenceEqual(other.Placings) && Names.SequenceEqual(other.Names);
}
