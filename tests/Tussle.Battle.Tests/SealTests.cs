/*
 * Inspects the simulation assembly by reflection and fails when it references a forbidden assembly
 * or has a method that enumerates a hash collection directly.
 */
using System.Reflection;

namespace Tussle.Battle.Tests;

/// <summary>Guards the simulation against what the analyzer's bans cannot see.</summary>
public sealed class SealTests
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Assembly Simulation = typeof(GameContext).Assembly;

    [Fact]
    public void TheSimulationKnowsNeitherEngineNorSockets()
    {
        var references = Simulation.GetReferencedAssemblies().Select(assembly => assembly.Name!).ToArray();

        Assert.Equal(["Tussle.Core", "Tussle.Protocol"], references.Where(name => name.StartsWith("Tussle.")).Order());
        Assert.DoesNotContain(references, name => name.StartsWith("System.Net"));
    }

    [Fact]
    public void NoLoopWalksACollectionInHashOrder()
    {
        // A foreach over a Dictionary or HashSet keeps its enumerator in a local variable, so the
        // types of a method's locals reveal the loop. Abstract methods have no body and are passed
        // over.
        var offenders =
            from type in Simulation.GetTypes()
            from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
            where method.GetMethodBody()?.LocalVariables.Any(local => IsHashOrderEnumerator(local.LocalType)) == true
            select $"{type.Name}.{method.Name}";

        Assert.Empty(offenders);
    }

    /// <summary>
    /// For a nested generic type, DeclaringType is the open definition, so one comparison covers
    /// all type arguments.
    /// </summary>
    private static bool IsHashOrderEnumerator(Type type) =>
        type.DeclaringType == typeof(Dictionary<,>) || type.DeclaringType == typeof(HashSet<>);
}
