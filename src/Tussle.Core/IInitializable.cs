namespace Tussle.Core;

/// <summary>A reusable object that is set up before each use and taken down after it.</summary>
public interface IInitializable
{
    void Initialize();

    void Uninitialize();
}

/// <inheritdoc cref="IInitializable"/>
public interface IInitializable<in T>
{
    void Initialize(T arg);

    void Uninitialize();
}

/// <inheritdoc cref="IInitializable"/>
public interface IInitializable<in T1, in T2, in T3>
{
    void Initialize(T1 arg1, T2 arg2, T3 arg3);

    void Uninitialize();
}
