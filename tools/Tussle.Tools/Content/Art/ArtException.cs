namespace Tussle.Tools.Content.Art;

/// <summary>A fault in the source of a drawing.</summary>
internal sealed class ArtException(string message) : Exception(message);
