namespace Tussle.Server.Storage;

/// <summary>A text that a document can be looked up by: its whole name, or a later word of it, as the document spells it.</summary>
public readonly record struct FiledName(string Text, bool IsWhole);
