namespace Veltrane.Quarn;

/// <summary>The game's object layers, beside the engine's own in <see cref="Layers"/>.</summary>
public static class GameLayers
{
    public const int Ground = 6;
    public const int Wall = 7;
    public const int DestructibleWall = 8;
    public const int Ragdoll = 9;

    /// <summary>The hit colliders of hostiles, and of whatever else is worth shooting.</summary>
    public const int Target = 10;

    public const int ItemPreview = 11;

    /// <summary>
    /// The player, hostages and teammates. Bullets hit them, but the aim control's wide test for a target passes through.
    /// </summary>
    public const int Friendly = 18;

    /// <summary>The layers of whatever can be stood on or hidden behind.</summary>
    public const int SceneryMask = (1 << Layers.Default) | (1 << Ground) | (1 << Wall);

    public static void Define()
    {
        Layers.Define("Ground", Ground);
        Layers.Define("Wall", Wall);
        Layers.Define("DestructibleWall", DestructibleWall);
        Layers.Define("Ragdoll", Ragdoll);
        Layers.Define("Target", Target);
        Layers.Define("Item preview", ItemPreview);
        Layers.Define("Friendly", Friendly);
    }
}
