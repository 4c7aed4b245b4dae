namespace Longshot.Content.Models.People;

/// <summary>The colours that tell people and their sides apart.</summary>
internal static class Cloth
{
    public static readonly Color Fair = Color.Hex(0xE3A780);
    public static readonly Color Tan = Color.Hex(0xC4875A);
    public static readonly Color Brown = Color.Hex(0x9C6642);
    public static readonly Color Charcoal = Color.Hex(0x474B57);
    public static readonly Color Slate = Color.Hex(0x5F6573);
    public static readonly Color Soot = Color.Hex(0x272932);
    public static readonly Color Red = Color.Hex(0xD9362E);
    public static readonly Color Wine = Color.Hex(0x8F2427);
    public static readonly Color White = Color.Hex(0xEDECE6);
    public static readonly Color Blue = Color.Hex(0x2F7FDB);
    public static readonly Color Navy = Color.Hex(0x24406E);
    public static readonly Color Orange = Color.Hex(0xFF7F1F);
    public static readonly Color Gold = Color.Hex(0xF2C044);
    public static readonly Color Steel = Color.Hex(0xA5AEB8);
    public static readonly Color Leather = Color.Hex(0x6E472B);
    public static readonly Color Olive = Color.Hex(0x66773F);
    public static readonly Color Moss = Color.Hex(0x44522F);
    public static readonly Color Sand = Color.Hex(0xC9AE7C);
    public static readonly Color Glass = Color.Hex(0x7FD8E8);
    public static readonly Color DarkHair = Color.Hex(0x33261F);
    public static readonly Color Ginger = Color.Hex(0xB9541F);
    public static readonly Color Blond = Color.Hex(0xE6C26A);
}

internal enum Mood
{
    Calm,
    Angry,
    Scared,
}

/// <summary>Half widths and depths of the trunk in metres, and how thick the limbs are.</summary>
internal sealed record Build(Vector2 Hips, Vector2 Waist, Vector2 Chest, float Limbs)
{
    public static Build Average { get; } = new(new(0.185f, 0.125f), new(0.165f, 0.118f), new(0.215f, 0.145f), 1f);

    public static Build Slim { get; } = new(new(0.185f, 0.122f), new(0.135f, 0.098f), new(0.18f, 0.13f), 0.86f);

    public static Build Brawny { get; } = new(new(0.195f, 0.14f), new(0.19f, 0.145f), new(0.255f, 0.185f), 1.28f);

    public static Build Stout { get; } = new(new(0.225f, 0.18f), new(0.25f, 0.22f), new(0.235f, 0.18f), 1.2f);
}

/// <summary>One person's body and clothes. The defaults are a hostile's.</summary>
internal sealed record Look
{
    public Build Build { get; init; } = Build.Average;

    public Mood Mood { get; init; } = Mood.Angry;

    /// <summary>A narrower jaw and neck, thinner brows and fuller lips.</summary>
    public bool FineFeatures { get; init; }

    public Color Skin { get; init; } = Cloth.Fair;

    public Color Hair { get; init; } = Cloth.DarkHair;

    /// <summary>Covers the head but for the eyes.</summary>
    public Color? Hood { get; init; }

    public Color Top { get; init; } = Cloth.Charcoal;

    /// <summary>The top's colour unless given.</summary>
    public Color? Sleeves { get; init; }

    public bool SleevesRolled { get; init; }

    /// <summary>Bare hands unless given.</summary>
    public Color? Gloves { get; init; } = Cloth.Soot;

    public bool OpenHands { get; init; }

    public Color Belt { get; init; } = Cloth.Soot;

    public Color Trousers { get; init; } = Cloth.Charcoal;

    public Color Boots { get; init; } = Cloth.Soot;

    /// <summary>How high the boots reach, in metres; below the knee.</summary>
    public float BootTop { get; init; } = 0.25f;

    /// <summary>Of the whole model.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Adds hair, hats and kit.</summary>
    public Action<Figure>? Wears { get; init; }
}
