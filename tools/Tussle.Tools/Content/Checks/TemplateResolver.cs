using Tussle.Engine.Scene;

namespace Tussle.Tools.Content;

/// <summary>Templates are resources that code defines.</summary>
public sealed class TemplateResolver : IReferenceResolver
{
    // Every skin falls back to number 0, so that is the one which a skinned key needs.
    public bool Resolves(string kind, string key) =>
        kind == ContentName.Resource && Templates.Find(key.Replace("{0}", "0", StringComparison.Ordinal)) is not null;
}
