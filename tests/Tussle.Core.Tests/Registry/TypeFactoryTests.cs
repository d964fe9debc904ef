/*
 * Checks the registry that groups classes into families and creates them by short name. A family
 * is keyed by a base class or by an attribute type, both of which subclasses inherit. The registry
 * is static and the constructor runs before each test, so registering a class again must not list
 * it twice.
 */
namespace Tussle.Core.Tests.Registry;

public class TypeFactoryTests
{
    public TypeFactoryTests()
    {
        TypeFactory.Register(typeof(Zebra), typeof(Animal), typeof(Ant), typeof(Resting), typeof(Mood<>));
    }

    [Fact]
    public void FamiliesKeepTheOrderOfTheirTableAndLeaveOutTheirBase()
    {
        // Zebra was registered before Ant and stays first, so the order is not alphabetical.
        Assert.Equal([typeof(Zebra), typeof(Ant)], TypeFactory.GetTypes("Animal"));
        Assert.Equal([typeof(Resting)], TypeFactory.GetTypes(typeof(MoodAttribute)));
        Assert.Empty(TypeFactory.GetTypes(typeof(Ant)));
        // A class without a registering attribute belongs to no family and is refused.
        Assert.Throws<ArgumentException>(() => TypeFactory.Register(typeof(string)));
    }

    [Fact]
    public void ClassesAreCreatedByTheirShortName()
    {
        Zebra only = new();
        // A registered creator takes the place of plain construction, so the very same object
        // comes back.
        TypeFactory.RegisterCreator(typeof(Zebra), () => only);

        Assert.IsType<Ant>(TypeFactory.CreateInstance("Ant"));
        Assert.Same(only, TypeFactory.CreateInstance("Zebra"));
        // Names that cannot be resolved, the full name among them, give null and no exception.
        Assert.All([null, "", typeof(Ant).FullName], name => Assert.Null(TypeFactory.CreateInstance(name)));
    }

    /// <summary>The game's modules may register on several threads at once, as when one starts while the window opens.</summary>
    [Fact]
    public void ClassesRegisteredFromSeveralThreadsAtOnceAreAllKept()
    {
        const int Threads = 8;
        const int ClassesEach = 40;
        Type element = typeof(int);
        List<Type> classes = [];
        for (int i = 0; i < Threads * ClassesEach; i++)
        {
            classes.Add(typeof(Member<>).MakeGenericType(element));
            // Wrapping the element in one more array each time gives 320 distinct classes: Member
            // of int, of int[], of int[][] and so on.
            element = element.MakeArrayType();
        }

        using Barrier start = new(Threads);
        Thread[] registering = [.. Enumerable.Range(0, Threads).Select(thread => new Thread(() =>
        {
            // Holds each thread until all eight are ready, so that their registrations really
            // overlap.
            start.SignalAndWait();
            foreach (Type type in classes.Skip(thread * ClassesEach).Take(ClassesEach))
            {
                TypeFactory.Register(type);
            }
        }))];
        Array.ForEach(registering, thread => thread.Start());
        Array.ForEach(registering, thread => thread.Join());

        // The threads interleave in any order, so the classes are compared as sets.
        Assert.Equal(classes.ToHashSet(), TypeFactory.GetTypes(typeof(Crowd)).ToHashSet());
    }

    [TypeRegister(typeof(Crowd), true)]
    private class Crowd;

    private sealed class Member<T> : Crowd;

    [TypeRegister(typeof(Animal), true)]
    private class Animal;

    private sealed class Ant : Animal;

    private sealed class Zebra : Animal;

    private sealed class MoodAttribute : TypeRegisterAttribute;

    [Mood]
    private class Mood<T>;

    private sealed class Resting : Mood<Resting>;
}
