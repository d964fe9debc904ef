using Tussle.Engine.Scene;

namespace Tussle.Tools.Content;

/// <summary>Templates are resources that code defines.</summary>
public sealed class TemplateResolver : IReferenceResolver
{
    public bool Resolves(string kind, string key) => kind == ContentName.Resource && Templates.Find(key) is not null;
}
