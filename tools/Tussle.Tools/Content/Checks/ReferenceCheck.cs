namespace Tussle.Tools.Content;

/// <summary>Every id, text key and resource key that a source names exists.</summary>
public sealed class ReferenceCheck : IContentCheck
{
    public void Check(CheckContext check)
    {
        foreach (ContentReference reference in check.References)
        {
            check.Require(reference.Target.Kind, reference.Target.Key, reference.Location);
        }
    }
}
