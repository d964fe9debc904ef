namespace Tussle.Battle.Sequences;

/// <summary>The clips of function sequences, for the type registry.</summary>
internal static class SequenceTypes
{
    public static void Register()
    {
        TypeFactory.Register();
    }
}
