namespace Longshot.Engine.Platform;

/// <summary>Fills the advertising surfaces that stand in a level.</summary>
public interface IAdBoards
{
    Camera? Camera { get; set; }

    bool Consent { get; set; }

    void Initialize();

    void Terminate();
}

/// <summary>Has nothing to advertise, so the boards stay blank.</summary>
public sealed class LocalAdBoards : IAdBoards
{
    public Camera? Camera { get; set; }

    public bool Consent { get; set; }

    public void Initialize() => EngineLog.Info("Ad boards started.");

    public void Terminate() => EngineLog.Info("Ad boards stopped.");
}

public static partial class Device
{
    public static IAdBoards AdBoards { get => field ??= new LocalAdBoards(); set; }
}
