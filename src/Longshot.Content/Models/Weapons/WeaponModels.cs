/*
 * Turns a weapon's alias into a scene object with a mesh and named attachment nodes. ByAlias pairs
 * a design with a Finish, and Create looks the pair up, hangs the body mesh on a new root and adds
 * nodes from the design's fixing points. Meshes are drawn only when first needed and are then
 * shared by the objects made from that alias. Designs work in centimetres and scene objects in
 * metres, so InCentimetres scales the drawing and Create scales the points by the same constant.
 */
namespace Longshot.Content.Models;

/// <summary>The model of every weapon record: twelve designs and their recolours.</summary>
internal static class WeaponModels
{
    /// <summary>The child of the chain gun that spins.</summary>
    public const string SpinnerNode = "Barrel";

    private const float Centimetre = 0.01f;
    private const uint Gunmetal = 0x4A515C;
    private const uint Black = 0x30343C;
    private const uint Silver = 0xBAC2CC;
    private const uint Gold = 0xF2BE45;
    private const uint Walnut = 0x9A5A2E;
    private const uint Amber = 0xFFB629;

    /// <summary>
    /// Filling the table draws nothing, since a Model only prepares its lazy meshes. Recolours
    /// share a GunDesign but not a mesh, because the colours are drawn into it. A key written twice
    /// would not fail: the later entry would silently replace the earlier one.
    /// </summary>
    private static readonly Dictionary<string, Model> ByAlias = new()
    {
        ["weapons/sniper_rifle/barret"] = new(SniperRifles.Heavy, Finish.Of(0x7A8490, Gunmetal, Amber)),
        ["weapons/sniper_rifle/barret_gradient_1"] = new(SniperRifles.Heavy, Finish.Of(0xE8402E, Black, 0xFFE9A8, fade: 0xFFC22E)),
        ["weapons/sniper_rifle/barret_gradient_2"] = new(SniperRifles.Heavy, Finish.Of(0x2358D8, Black, 0xFFFFFF, fade: 0x46E8E0)),
        ["weapons/sniper_rifle/barret_gradient_3"] = new(SniperRifles.Heavy, Finish.Of(0x14804A, Black, 0xF4FF8A, fade: 0xB6F03C)),
        ["weapons/sniper_rifle/barret_gradient_4"] = new(SniperRifles.Heavy, Finish.Of(0x6A34D6, Black, 0x6FF2FF, fade: 0xFF5CB8)),
        ["weapons/sniper_rifle/barret_gradient_5"] = new(SniperRifles.Heavy, Finish.Of(0xF4F8FC, 0x7F94AC, 0x2F7BFF, fade: 0x78C4FF)),
        ["weapons/sniper_rifle/barret_gradient_6"] = new(SniperRifles.Heavy, Finish.Of(0x3A2E22, 0x8A6A2A, 0xFFF2C0, fade: 0xFFCB45)),
        ["weapons/sniper_rifle/awp/awp_default"] = new(SniperRifles.Thumbhole, Finish.Of(0x66844A, Gunmetal, 0xD8C690)),
        ["weapons/sniper_rifle/awp/awp_skin1"] = new(SniperRifles.Thumbhole, Finish.Of(0xF0F2F4, Black, 0xFF6A1E, fade: 0xFF9A4A)),
        ["weapons/sniper_rifle/ssg08/ssg08_default"] = new(SniperRifles.Scout, Finish.Of(0x5578A0, Gunmetal, 0xDDE4EC)),
        ["weapons/sniper_rifle/ssg08/ssg08_skin1"] = new(SniperRifles.Scout, Finish.Of(0xC42A3C, Black, Gold, fade: 0x7A1834)),
        ["weapons/sniper_rifle/mosin/mosin"] = new(SniperRifles.Veteran, Finish.Of(Walnut, Gunmetal, 0xC9A04E)),
        ["weapons/pistol/default"] = new(Handguns.Service, Finish.Of(0x8A939F, Gunmetal, Amber)),
        ["weapons/pistol/default_skin1"] = new(Handguns.Service, Finish.Of(0xD2B078, 0x7C6844, 0x3CC2B4)),
        ["weapons/pistol/default_skin2"] = new(Handguns.Service, Finish.Of(0x2BC4E8, Black, 0xFF5CB8, fade: 0x7A6CFF)),
        ["weapons/pistol/desert_eagle/desert_eagle_default"] = new(Handguns.Magnum, Finish.Of(Silver, 0x78818D, 0xE0402F)),
        ["weapons/pistol/desert_eagle/desert_eagle_skin1"] = new(Handguns.Magnum, Finish.Of(Gold, 0xB8862C, 0xFFF2C0)),
        ["weapons/pistol/revolver/revolver_default"] = new(Handguns.Revolver, Finish.Of(Walnut, Silver, 0xE0402F)),
        ["weapons/pistol/revolver/revolver_skin1"] = new(Handguns.Revolver, Finish.Of(0xF3EBD8, 0x44548A, Gold)),
        ["weapons/pistol/luger/luger_default"] = new(Handguns.Toggle, Finish.Of(0x8A4A28, 0x566070, 0xD9B560)),
        ["weapons/assault_rifle/default"] = new(AssaultRifles.Carbine, Finish.Of(0x6C7582, Gunmetal, Amber)),
        ["weapons/assault_rifle/default_skin1"] = new(AssaultRifles.Carbine, Finish.Of(0xCBAA70, Gunmetal, 0x6E8A48)),
        ["weapons/assault_rifle/default_skin2"] = new(AssaultRifles.Carbine, Finish.Of(0xEEF3F8, 0x66788E, 0x3AA0FF, fade: 0xA8CCEC)),
        ["weapons/assault_rifle/default_skin3"] = new(AssaultRifles.Carbine, Finish.Of(0x8A3CE0, Black, 0xB6F03C, fade: 0xE83C8C)),
        ["weapons/assault_rifle/ak_47/ak_47_default"] = new(AssaultRifles.Militia, Finish.Of(Walnut, Gunmetal, 0xC87A3C)),
        ["weapons/assault_rifle/ak_47/ak_47_skin1"] = new(AssaultRifles.Militia, Finish.Of(0xB82A30, Black, Gold)),
        ["weapons/rocket_launcher/default"] = new(HeavyWeapons.Launcher, Finish.Of(0x66844A, Gunmetal, 0xE8C330)),
        ["weapons/rocket_launcher/skin1"] = new(HeavyWeapons.Launcher, Finish.Of(0xF0C030, Black, 0x23262C)),
        ["weapons/rocket_launcher/skin2"] = new(HeavyWeapons.Launcher, Finish.Of(0x2E9CD0, 0xD5DEE8, 0xFF8A2A, fade: 0xEEF3F8)),
        ["weapons/chaingun/default"] = new(HeavyWeapons.ChainGun, Finish.Of(0x6E7C52, Gunmetal, Amber)),
    };

    /// <summary>
    /// These are exactly the names that Create accepts.
    /// </summary>
    public static IEnumerable<string> Aliases => ByAlias.Keys;

    /// <summary>
    /// The model in metres, held at its origin and pointing along z, with the nodes "FirePoint", "LeftHandGrip", "Muzzle", "pivot"
    /// (its middle) and, on a sniper rifle, "Aim".
    /// </summary>
    public static GameObject Create(string alias, Transform? parent = null)
    {
        // An alias that is not in the table throws KeyNotFoundException here, before any object
        // has been made.
        var model = ByAlias[alias];
        // The name is what follows the last slash, so "weapons/pistol/default" becomes "default".
        // Several weapons share that name, so it does not identify one. Without a slash,
        // LastIndexOf gives -1 and the whole alias is kept.
        var root = new GameObject(alias[(alias.LastIndexOf('/') + 1)..], parent);
        root.Add(new MeshRenderer { Mesh = model.Body.Value });

        // Points are scaled here because the root itself has no scale: a muzzle at (0, 7.3, 17)
        // ends up at (0, 0.073, 0.17).
        GameObject Node(string name, Vector3 centimetres) =>
            new(name, root.Transform) { Transform = { LocalPosition = centimetres * Centimetre } };
        var design = model.Design;
        Node("FirePoint", design.Muzzle);
        Node("Muzzle", design.Muzzle);
        Node("LeftHandGrip", design.LeftHand);
        // The bounds are in metres, so the muzzle is converted before it is included, and the
        // centre is divided back because Node multiplies again. Including the muzzle matters for
        // the chain gun, whose body mesh lacks the barrels: z runs from about -24 to 72 with it,
        // centred near 24, but only to 30 without it.
        Node("pivot", model.Body.Value.Bounds.Including(design.Muzzle * Centimetre).Center / Centimetre);
        if (design.Sight is { } sight)
        {
            Node("Aim", sight);
        }

        if (design.Spinner is not null)
        {
            // Only z is cleared: the node keeps the barrel axis's height, so turning it about z
            // spins the barrels in place, and the mesh already holds their distance along the gun.
            // The fire point is a child of the root and does not turn with it.
            Node(SpinnerNode, design.Muzzle with { Z = 0f }).Add(new MeshRenderer { Mesh = model.Spinner.Value });
        }

        return root;
    }

    /// <summary>A mesh in metres from a drawing in centimetres.</summary>
    public static Mesh InCentimetres(Action<MeshBuilder> draw) => MeshBuilder.Make(mesh =>
    {
        mesh.Variation = 0.015f;
        // The scale must be active while draw runs, so that every coordinate it passes is reduced
        // from centimetres to metres.
        using (mesh.Scaled(new Vector3(Centimetre)))
        {
            draw(mesh);
        }
    });

    /// <summary>
    /// One table entry with its cached meshes. A copy made with a "with" expression would also copy
    /// the Lazy objects, and so keep the meshes of the old design and finish.
    /// </summary>
    private sealed record Model(GunDesign Design, Finish Finish)
    {
        /// <summary>
        /// The first read of Value draws the mesh and later reads return the same one, so a change
        /// to it reaches every object made from this alias.
        /// </summary>
        public Lazy<Mesh> Body { get; } = new(() => InCentimetres(mesh => Design.Draw(mesh, Finish)));

        /// <summary>
        /// Value may be read only when the design has a Spinner, as Create checks first; otherwise
        /// the drawing would call a null delegate and throw.
        /// </summary>
        public Lazy<Mesh> Spinner { get; } = new(() => InCentimetres(mesh => Design.Spinner!(mesh, Finish)));
    }
}
