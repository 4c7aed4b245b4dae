namespace Longshot.Content.Pictures;

/// <summary>The icons, registered as "UI/Icons/name". All but the currencies are white, to be tinted.</summary>
internal sealed class Icons : IContentPack
{
    public const string Folder = "UI/Icons";

    /// <summary>Icons are designed on a grid this many units high.</summary>
    private const int Grid = 24;

    private const int PixelsPerUnit = 4;

    public static Sprite Get(string name) => ResourceStore.Require<Sprite>($"{Folder}/{name}");

    /// <summary>The inline sprite set whose sprite 0 is that icon.</summary>
    public static SpriteSet Inline(string name) => new(Get(name));

    public static void Add(string name, Action<Painter> paint, int width = Grid) =>
        ResourceStore.Register($"{Folder}/{name}", () => Painter.Make(width * PixelsPerUnit, Grid * PixelsPerUnit, paint, PixelsPerUnit));

    /// <summary>Adds a white icon in the common weight. The layers are painted in the order of the parameters.</summary>
    public static void Add(
        string name,
        string? solid = null,
        string? lines = null,
        string? holes = null,
        string? grooves = null,
        string? top = null,
        int width = Grid)
    {
        const float LineWeight = 2.6f;
        const float GrooveWeight = 1.5f;
        const float CornerSoftening = 0.8f;
        Add(name, Paint, width);

        void Paint(Painter painter)
        {
            painter.Fill(solid ?? "M0 0", Color.White).Stroke(solid ?? "M0 0", Color.White, CornerSoftening)
                .Stroke(lines ?? "M0 0", Color.White, LineWeight)
                .Erase(holes ?? "M0 0").Erase(grooves ?? "M0 0", GrooveWeight)
                .Fill(top ?? "M0 0", Color.White);
        }
    }

    public void Register()
    {
        CurrencyIcons.Register();
        InterfaceIcons.Register();
        CombatIcons.Register();
    }
}
