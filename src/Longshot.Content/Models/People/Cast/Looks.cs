/*
 * Turns a CharacterKind into the Look that a figure is built from. Of copies one of four
 * templates, sets what differs, and adds a Wears delegate that chains pieces from Headwear and
 * Outfits. That delegate draws nothing until it is called with a figure. The axe, the cigar and
 * the captain's hat each belong to one boss and are drawn by methods here, which get their mesh
 * from With and so rely on the bone chosen in the chain.
 */
using static Longshot.Content.Models.People.Cloth;

namespace Longshot.Content.Models.People;

/// <summary>How everyone looks. Hostiles wear charcoal and red, hostages white, teammates blue; the player none of these.</summary>
internal static class Looks
{
    /// <summary>
    /// Takes every default of Look, so a change to those defaults changes the guards, and also the
    /// other templates wherever they don't set a value of their own.
    /// </summary>
    private static readonly Look Hostile = new();
    /// <summary>
    /// Null gloves mean bare hands and have to be given, since Look's default is Soot. The three
    /// hostages keep the scared mood and open hands set here.
    /// </summary>
    private static readonly Look Civilian =
        new() { Mood = Mood.Scared, Top = White, Gloves = null, OpenHands = true, Belt = Leather, BootTop = 0.13f };
    /// <summary>
    /// Keeps the angry mood of the defaults. Scale applies to the whole model, so what a piece
    /// draws 1 m long ends up 1.25 m long on a boss.
    /// </summary>
    private static readonly Look Boss = new() { Build = Build.Brawny, Scale = 1.25f };
    /// <summary>
    /// Differs from Hostile in mood alone, so Teammate and the players rely on their own colours to
    /// be told apart from guards.
    /// </summary>
    private static readonly Look Hero = new() { Mood = Mood.Calm };

    /// <summary>
    /// Each arm copies a template by way of a with expression, so the templates stay unchanged and
    /// every call makes a new Look. A kind without an arm throws, so a new enum member needs one
    /// here. What a chain must hold depends on what its pieces bring: Headband draws no hair, so
    /// GuardIsland adds ShortHair and BossIsland adds Nape, while the hooded kinds add none because
    /// the hood covers the head.
    /// </summary>
    public static Look Of(CharacterKind kind) => kind switch
    {
        CharacterKind.Guard => Hostile with { Wears = f => f.Cap(Red).Vest(Red).Pouches(Soot).KneePads(Soot).Holster(Soot) },
        CharacterKind.GuardBeret => Hostile with
        {
            Skin = Brown,
            SleevesRolled = true,
            Top = Red,
            Wears = f => f.Beret(Red).Moustache().Vest(Soot).Pouches(Slate).KneePads(Slate),
        },
        CharacterKind.GuardMasked => Hostile with
        {
            Hood = Red,
            Wears = f => f.Vest(Soot, Red).Pouches(Slate).Armbands(Red).KneePads(Red).Pack(Wine),
        },
        CharacterKind.GuardWinter => Hostile with
        {
            Top = Red,
            BootTop = 0.33f,
            Wears = f => f.Beanie(Red, Soot).Goggles(Orange).Collar(Steel, 1.2f).Tails(Red, 0.76f, Soot).Braces(Soot).Pouches(Soot),
        },
        CharacterKind.GuardDesert => Hostile with
        {
            Skin = Tan,
            Boots = Leather,
            Wears = f => f.BrimmedHat(Wine, Soot).Kerchief(Red).Vest(Red).Bandolier(Leather, Gold).Holster(Leather),
        },
        CharacterKind.GuardIsland => Hostile with
        {
            Skin = Tan,
            Top = Red,
            SleevesRolled = true,
            Gloves = null,
            Wears = f => f.ShortHair().Headband(Red).Shades().Bandolier(Soot, Gold).Holster(Leather),
        },
        CharacterKind.GuardNuke => Hostile with
        {
            Hood = Red,
            Gloves = Red,
            Boots = Wine,
            BootTop = 0.36f,
            Wears = f => f.GasMask(Gold).Vest(Red, Gold).Collar(Red).Pack(Slate),
        },
        CharacterKind.Runner => Hostile with
        {
            Build = Build.Slim,
            Top = Red,
            Sleeves = Charcoal,
            SleevesRolled = true,
            Boots = Red,
            BootTop = 0.14f,
            Wears = f => f.Mohawk(Red).Kerchief(Soot).Bandolier(Soot).Pack(Charcoal),
        },
        CharacterKind.Kidnapper => Hostile with
        {
            Build = Build.Brawny,
            Hood = Soot,
            Top = Wine,
            Trousers = Soot,
            Wears = f => f.Kerchief(Red).Collar(Soot, 1.25f).Tails(Wine, 0.55f, Soot).Braces(Soot),
        },
        CharacterKind.Kamikaze => Hostile with
        {
            SleevesRolled = true,
            Gloves = Orange,
            Wears = f => f.Mohawk(Orange).Goggles(Red).Vest(Orange, White).KneePads(Orange),
        },
        CharacterKind.Pilot =>
            Hostile with { Wears = f => f.Shell(Red, White).Shades().Headset().Braces(Red).Armbands(Red).Collar(Slate).Badges(Gold) },
        CharacterKind.KeyCarrier => Hostile with
        {
            Top = Wine,
            BootTop = 0.13f,
            Hair = Steel,
            Wears = f => f.BrimmedHat(Red, Soot, 0.19f).Shades().ShirtFront(White, Red).Tails(Wine, 0.6f).Collar(Red, 0.85f),
        },
        CharacterKind.HostageClerk =>
            Civilian with { Trousers = Sand, Boots = Leather, Wears = f => f.ShortHair().ShirtFront(White, Blue) },
        CharacterKind.HostageDoctor => Civilian with
        {
            Build = Build.Slim,
            FineFeatures = true,
            Hair = Ginger,
            Belt = White,
            Trousers = Color.Hex(0x8FD0C4),
            Boots = White,
            Wears = f => f.Bob().ShirtFront(Color.Hex(0x8FD0C4)).Tails(White, 0.62f),
        },
        CharacterKind.HostageWorker => Civilian with
        {
            Skin = Brown,
            SleevesRolled = true,
            Trousers = Color.Hex(0xD8DDE2),
            Boots = Leather,
            Wears = f => f.Cap(Gold).Moustache().Braces(Steel),
        },
        CharacterKind.Teammate => Hero with
        {
            Skin = Tan,
            Top = Blue,
            Trousers = Navy,
            Wears = f => f.Shell(Blue, White).Headset().Vest(Navy, White).Pouches(Blue).KneePads(Blue).Pack(Blue),
        },
        CharacterKind.BossForest => Boss with
        {
            Hair = Ginger,
            Top = Red,
            SleevesRolled = true,
            Boots = Leather,
            Gloves = Leather,
            Wears = f =>
                f.Beanie(Moss, Olive).Beard(0.15f).Vest(Leather).Pauldrons(Sand, 1.15f).With(Bone.Chest, mesh => Axe(mesh, -f.ChestZ)),
        },
        CharacterKind.BossWinter => Boss with
        {
            Build = Build.Stout,
            Hair = White,
            Top = Slate,
            Belt = Red,
            BootTop = 0.4f,
            Wears = f => f.FurHat(Soot, 0.2f).Beard(0.04f).EyePatch().Collar(White, 1.55f).Tails(Slate, 0.48f, White).Armbands(Red)
                .Badges(Gold, Steel, Gold),
        },
        CharacterKind.BossDesert => Boss with
        {
            Skin = Tan,
            Top = Wine,
            Trousers = Sand,
            Belt = Gold,
            BootTop = 0.42f,
            Wears = f =>
                f.OfficerCap(Wine, Gold).Shades(Gold).Moustache().Pauldrons(Gold).Bandolier(Red, Gold).Collar(Red).Holster(Leather),
        },
        CharacterKind.BossCity => Boss with
        {
            Build = Build.Stout,
            Top = Color.Hex(0x5B3A86),
            Trousers = Color.Hex(0x462C69),
            Boots = White,
            BootTop = 0.14f,
            Gloves = White,
            Wears = f =>
                f.BrimmedHat(Soot, Red, 0.22f, 0.24f).Moustache().ShirtFront(White, Red).Tails(Color.Hex(0x5B3A86), 0.74f).Armbands(Gold)
                .With(Bone.Head, Cigar),
        },
        CharacterKind.BossIsland => Boss with
        {
            Skin = Brown,
            Top = Color.Hex(0x167C80),
            Belt = Red,
            Boots = Leather,
            BootTop = 0.42f,
            Gloves = null,
            Wears = f => f.Headband(Red).Nape(1.52f).Beard(0.07f).EyePatch().ShirtFront(White).Tails(Color.Hex(0x167C80), 0.55f, Gold)
                .Pauldrons(Red, 0.9f, Gold).With(Bone.Head, CaptainsHat),
        },
        CharacterKind.BossNuke => Boss with
        {
            Scale = 1.35f,
            Hood = Gold,
            Top = Gold,
            Trousers = Gold,
            BootTop = 0.4f,
            Wears = f => f.GasMask(Color.Hex(0x7CFF5A)).Vest(Soot, Red).Pauldrons(Charcoal, 1.2f, Steel).KneePads(Red)
                .Tanks(Slate, Color.Hex(0x7CFF5A)),
        },
        CharacterKind.PlayerSoldier => Hero with
        {
            Top = Olive,
            Trousers = Olive.Shaded(0.88f),
            Boots = Leather,
            SleevesRolled = true,
            Wears = f => f.Cap(Moss).Headset().Collar(Sand).Vest(Moss).Pouches(Sand).KneePads(Moss).Holster(Leather).Pack(Sand, Moss),
        },
        CharacterKind.PlayerHitman => Hero with
        {
            Hair = Steel,
            Top = Color.Hex(0x2C3447),
            Trousers = Color.Hex(0x2C3447),
            Gloves = Leather,
            BootTop = 0.13f,
            Wears = f => f.ShortHair().Beard(0f).Shades().ShirtFront(White, Gold).Collar(Leather, 0.9f).Bandolier(Leather).Holster(Leather),
        },
        CharacterKind.PlayerScout => Hero with
        {
            Build = Build.Slim,
            FineFeatures = true,
            Skin = Tan,
            Top = Sand,
            Trousers = Moss,
            Boots = Leather,
            BootTop = 0.38f,
            SleevesRolled = true,
            Wears = f =>
                f.Cap(Olive).Ponytail().Collar(Color.Hex(0x2E8B8B), 0.9f).Vest(Olive).Pouches(Leather).Holster(Leather).Pack(Leather),
        },
        CharacterKind.PlayerRacer => Hero with
        {
            Build = Build.Slim,
            FineFeatures = true,
            Hair = Blond.Shaded(0.9f),
            Top = Color.Hex(0x18A39A),
            Trousers = Soot,
            Boots = White,
            BootTop = 0.38f,
            Wears = f => f.ShortHair().Ponytail().Goggles(Glass, 1.785f, 0.008f).ShirtFront(Soot).Armbands(White).Braces(White)
                .KneePads(Color.Hex(0x18A39A)),
        },
        CharacterKind.PlayerAgent => Hero with
        {
            Build = Build.Slim,
            FineFeatures = true,
            Hair = Color.Hex(0xE0609C),
            Top = Color.Hex(0x6A4BB0),
            Belt = Gold,
            Trousers = Soot,
            Boots = Color.Hex(0x3B2B66),
            BootTop = 0.42f,
            Wears = f => f.Bob().Headset().Collar(Soot, 0.9f).Armbands(Gold).Holster(Gold).Bandolier(Soot, Gold),
        },
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Expects the chest bone to be current and back to be the z of the wearer's back, a negative
    /// number: BossForest passes -ChestZ, so the axe hangs behind the chest whatever its depth.
    /// </summary>
    private static void Axe(MeshBuilder mesh, float back)
    {
        // The right-hand turn applies first: 90° about y swings the side-view outline flat against
        // the back, and 28° about z then slants it within that plane. In the other order the slant
        // would tip the axe toward or away from the back.
        using var slung = mesh.At(new Vector3(0f, 1.3f, back - 0.05f), Quaternion.Euler(0f, 0f, 28f) * Quaternion.Euler(0f, 90f, 0f));
        mesh.Beam(Leather, Vector3.Down * 0.4f, Vector3.Up * 0.62f, 0.04f);
        // The part from -0.06 to 0.06 wraps the haft and the blade reaches out to -0.22. At 0.046
        // the head is a little thicker than the haft's 0.04, so the haft doesn't show through its
        // faces.
        mesh.Profile(Steel,
            [(0.06f, 0.48f), (0.06f, 0.58f), (-0.06f, 0.58f), (-0.19f, 0.66f), (-0.22f, 0.52f), (-0.18f, 0.38f), (-0.06f, 0.48f)], 0.046f);
    }

    private static void Cigar(MeshBuilder mesh)
    {
        // Shared by the end of the cigar and the ember, which keeps them joined if the point is
        // moved.
        var tip = new Vector3(0.07f, 1.6f, 0.2f);
        mesh.Beam(Leather, new Vector3(0.02f, 1.61f, Figure.FaceZ), tip, 0.018f);
        // Opened after the beam, so the ember glows and the cigar doesn't.
        using var glow = mesh.Glowing();
        mesh.Box(Orange, tip, new Vector3(0.02f));
    }

    private static void CaptainsHat(MeshBuilder mesh)
    {
        // Profile draws in the side view, so the quarter turn makes the outline run from ear to
        // ear: local z becomes the figure's x, and local -x its front. Heights below count from
        // 1.775.
        using var across = mesh.At(new Vector3(0f, 1.775f, 0f), yaw: 90f);
        // The outline is 0.54 wide and the same on both sides. Its 0.25 thickness becomes the
        // depth from front to back after the turn, and the crown reaches 1.775 + 0.16 = 1.935.
        mesh.Profile(Soot, [(-0.27f, -0.01f), (-0.15f, 0.07f), (-0.08f, 0.16f), (0.08f, 0.16f), (0.15f, 0.07f), (0.27f, -0.01f)], 0.25f,
            bevel: 0.02f);
        // Centred on the front face, at half of 0.25, so half of the badge's 0.014 stands out of
        // the hat.
        mesh.Box(Gold, new Vector3(-0.125f, 0.075f, 0f), new Vector3(0.014f, 0.07f, 0.07f));
        // After the turn this plume is on the right: it rises from x = 0.1 to 0.22, leans 4 cm
        // back and ends near 2.045, above the crown.
        mesh.Beam(Red, new Vector3(0f, 0.1f, 0.1f), new Vector3(0.04f, 0.27f, 0.22f), 0.02f, 0.07f);
    }
}
