/*
 * Photographs the characters in still poses, each sitting once from the front and once from
 * behind. Take builds a grid of shelves to suit the sitting, and Line, Kneeling or Geared fills it
 * and returns the models. The same models are then turned half round for the second picture, so
 * whatever is attached to them must turn with them.
 */
using Longshot.Content.Models.People;

namespace Longshot.Playtest.Shots;

/// <summary>Every character from the front and from behind, and the armour and accessories.</summary>
internal sealed class CastShots : IShotSet
{
    private const int Columns = 4;
    private const int Rows = 4;
    private const float ThreeQuarters = 155f;

    private static readonly CharacterKind[] Kinds = Enum.GetValues<CharacterKind>();

    public IEnumerable<string> Sittings => ["people-cast-1", "people-cast-2", "people-gear", "people-players"];

    public void Take(string sitting, ShotStudio studio)
    {
        // The first sheet takes 16 kinds and the second the rest, with room for 12, so more than
        // 28 kinds need a larger grid. The default arm is the gear sitting.
        var models = sitting switch
        {
            "people-cast-1" => Line(new Shelves(Columns, Rows, new Vector2(1.2f, 2.15f)), Kinds[..(Columns * Rows)]),
            "people-cast-2" => Line(new Shelves(3, Rows, new Vector2(1.9f, 2.75f)), Kinds[(Columns * Rows)..]),
            "people-players" => Kneeling(new Shelves(2, 3, new Vector2(1.4f, 1.6f))),
            _ => Geared(new Shelves(3, 3, new Vector2(1.3f, 2.4f))),
        };
        studio.Run(1f);
        studio.Save("front");
        models.ForEach(model => model.Transform.Rotate(Vector3.Up * 180f));
        studio.Run(0.2f);
        studio.Save("back");
    }

    /// <summary>
    /// Rifles go to the even places, except where a hostage stands; the others are unarmed.
    /// </summary>
    private static List<ModelControllerBase> Line(Shelves shelves, CharacterKind[] kinds) =>
        [.. kinds.Select((kind, i) =>
            shelves.Place(i, kind, kind.IsHostage || i % 2 == 1 ? EnumItemType.NONE : EnumItemType.ASSAULT_RIFLE, ThreeQuarters))];

    private static List<ModelControllerBase> Kneeling(Shelves shelves) => [.. Characters.Skins.Keys.Select((kind, i) =>
    {
        var model = shelves.Place(i, kind, i == 1 ? EnumItemType.PISTOL : EnumItemType.SNIPER_RIFLE, ThreeQuarters - 10f);
        model.SetCombat(true);
        model.SetSit(true);
        model.SetWeaponAim();
        model.SetScopeAim(i > 2);
        // Hung on the model, the aim target turns along when Take rotates it for the back view.
        model._aimTarget.SetParent(model.Transform);
        return model;
    })];

    private static List<ModelControllerBase> Geared(Shelves shelves)
    {
        var models = new List<ModelControllerBase>();
        foreach (var dress in Gear.Dresses.Keys)
        {
            // The count before the addition is the next free cell, so dresses and accessories run
            // on through one grid of nine.
            models.Add(shelves.Place(models.Count, CharacterKind.Guard, EnumItemType.PISTOL, ThreeQuarters));
            var part = dress == DressType.Helmet ? EnumBodyPart.HEAD : EnumBodyPart.CHEST;
            // Without the world pose, the piece keeps its local pose relative to the bone and so
            // sits on the body part.
            Gear.Dress(dress)
                .Transform.SetParent(models[^1].HitReactionHelper.GetTransformFromEffectorByBodyPart(part), keepWorldPose: false);
        }

        foreach (var accessory in Gear.Accessories)
        {
            models.Add(shelves.Place(models.Count, CharacterKind.KeyCarrier, EnumItemType.PISTOL, ThreeQuarters));
            Gear.Accessory(accessory, models[^1].Transform);
        }

        return models;
    }
}
