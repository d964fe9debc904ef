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
        Assert.Equal([typeof(Zebra), typeof(Ant)], TypeFactory.GetTypes("Animal"));
        Assert.Equal([typeof(Resting)], TypeFactory.GetTypes(typeof(MoodAttribute)));
        Assert.Empty(TypeFactory.GetTypes(typeof(Ant)));
        Assert.Throws<ArgumentException>(() => TypeFactory.Register(typeof(string)));
    }

    [Fact]
    public void ClassesAreCreatedByTheirShortName()
    {
        Zebra only = new();
        TypeFactory.RegisterCreator(typeof(Zebra), () => only);

        Assert.IsType<Ant>(TypeFactory.CreateInstance("Ant"));
        Assert.Same(only, TypeFactory.CreateInstance("Zebra"));
        Assert.All([null, "", typeof(Ant).FullName], name => Assert.Null(TypeFactory.CreateInstance(name)));
    }

    [TypeRegister(typeof(Animal), true)]
    private class Animal;

    private sealed class Ant : Animal;

    private sealed class Zebra : Animal;

    private sealed class MoodAttribute : TypeRegisterAttribute;

    [Mood]
    private class Mood<T>;

    private sealed class Resting : Mood<Resting>;
}
