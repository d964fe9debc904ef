namespace Tussle.Server.Storage;

/// <summary>
/// A document that the store files by its places on boards and by its names as well, in the same transaction as its text, so
/// that requests find it without reading every document of its kind.
/// </summary>
public interface IFiledDocument
{
    IEnumerable<Placing> Placings() => [];

    IEnumerable<FiledName> Names() => [];
}
