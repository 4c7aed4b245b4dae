/*
 * Registers factories that render the preview model of each weapon, bullet, gear and skin, and has
 * EffectPictures add the hit effects. Register walks the configured aliases and picks a camera
 * angle by their first segments. PreviewOf finds the model, Blank makes a one-coloured copy for
 * the hidden shape, and Render takes the snapshot.
 */
using Longshot.Content.Templates;

namespace Longshot.Content.Pictures;

/// <summary>The picture of every piece of equipment, as "Pictures/alias", and as a blank shape under "Pictures/alias_hidden".</summary>
internal sealed class ItemPictures : IContentPack
{
    public const int Width = 600;
    public const int Height = 400;

    /// <summary>Rolled, so that a long gun runs from corner to corner and is shown larger.</summary>
    private static readonly Vector3 Diagonal = new(12f, 14f, -24f);
    private static readonly Vector3 Level = new(10f, 16f, -8f);
    private static readonly Vector3 FaceOn = new(4f, 18f, 0f);

    /// <summary>From the belt up.</summary>
    private static readonly Bounds Bust = new(new Vector3(-0.2f, 0.1f, -0.1f), new Vector3(0.2f, 0.95f, 0.1f));

    public void Register()
    {
        foreach (var (_, alias) in ConfigsProtoIdByAliasData.GetAllEntries())
        {
            switch (alias.Split('/'))
            {
                // Must stay above the general weapons case, which matches pistols as well.
                case ["weapons", "pistol", ..]:
                    Register(alias, Level);
                    break;
                case ["weapons" or "bullets" or "gears", ..]:
                    Register(alias, Diagonal);
                    break;
                // Skins are framed on the bust and get no "_hidden" picture. An alias that fits
                // none of the cases is passed over.
                case ["skins", ..]:
                    ResourceStore.Register($"Pictures/{alias}", () => Render(PreviewOf(alias), FaceOn, Bust));
                    break;
            }
        }

        EffectPictures.Register();
    }

    private static void Register(string alias, Vector3 angles)
    {
        // The preview is looked up inside the factory, so its template has to exist when the
        // picture is made, not when it is registered.
        ResourceStore.Register($"Pictures/{alias}", () => Render(PreviewOf(alias), angles));
        ResourceStore.Register($"Pictures/{alias}_hidden", () => Render(Blank(PreviewOf(alias)), angles));
    }

    private static GameObject PreviewOf(string alias) =>
        ResourceStore.Require<GameObject>(Configs.Get<ProtoEquipment>(alias).PreviewTemplate);

    private static Sprite Render(GameObject model, Vector3 angles, Bounds? focus = null) =>
        new(Snapshots.Take(model, Width, Height, angles, focus));

    private static GameObject Blank(GameObject model)
    {
        // Works on a copy, because the mesh and material are replaced below and the preview model
        // itself has to keep its own.
        var copy = model.Instantiate();
        foreach (var renderer in copy.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var mesh = renderer.Mesh!;
            // Keeps the shape but sets every vertex colour to all ones, so that nothing of the
            // model's colouring is left beside the tint.
            renderer.Mesh = new Mesh
            {
                Positions = mesh.Positions,
                Normals = mesh.Normals,
                Indices = mesh.Indices,
                Colors = Array.ConvertAll(mesh.Colors, _ => uint.MaxValue),
            };
            renderer.Material = new Material { Tint = Theme.Secondary };
        }

        return copy;
    }
}
