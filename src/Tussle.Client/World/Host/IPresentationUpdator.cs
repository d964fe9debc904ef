namespace Tussle.Client.World;

/// <summary>Something that is refreshed once per presentation pass. The links are storage for <see cref="GameStuff"/>'s list.</summary>
public interface IPresentationUpdator
{
    IPresentationUpdator? Prev { get; set; }

    IPresentationUpdator? Next { get; set; }

    void UpdatePresentation();
}

/// <summary>The clocks of one presentation pass, as a value.</summary>
public record struct PresentationUpdateInfo(float TotalTime, float DeltaTime, long LogicTotalTime);
