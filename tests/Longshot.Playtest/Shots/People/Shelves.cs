/*
 * Builds the stage on which characters are photographed: a light, a main camera and one long shelf
 * for each row. The constructor sets up the whole scene and fits the view to the grid, and Place
 * then puts a ready model, armed or not, into the cell of a given index. Callers take the returned
 * model and pose it further. The characters' feet are at the top of their shelf, and the first row
 * is at height zero.
 */
using Longshot.Content;
using Longshot.Content.Models;
using Longshot.Content.Models.People;

namespace Longshot.Playtest.Shots;

/// <summary>Rows of shelves, top row first, on which characters stand in a grid that fills the view.</summary>
internal sealed class Shelves
{
    /// <summary>
    /// Far off with a narrow lens, the camera sees all cells almost straight on, with little
    /// perspective between the middle and the edges.
    /// </summary>
    private const float LensDistance = 60f;

    private readonly int _columns;
    private readonly Vector2 _cell;

    public Shelves(int columns, int rows, Vector2 cell)
    {
        (_columns, _cell) = (columns, cell);
        GameContent.Register();
        new GameObject("Sun").Add(new SunLight { ShadowStrength = 0f }).Transform.EulerAngles = new Vector3(35f, 30f, 0f);
        var camera = new GameObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { NearClip = LensDistance / 2f });
        (camera.Clear, camera.BackgroundColor) = (CameraClear.Color, Color.Hex(0x9DB8A8));
        // Fits whichever needs more height, the rows or the columns divided by the aspect. Four
        // rows of 2.15 need 8.6 and four columns of 1.2 at an aspect of 0.5625 need 8.53, so the
        // rows decide and the angle is about 8.2 degrees.
        camera.FieldOfView =
            2f * MathF.Atan(MathF.Max(rows * cell.Y, columns * cell.X / camera.Aspect) / 2f / LensDistance) * Maths.RadToDeg;
        // The grid reaches one cell above zero and rows - 1 cells below it, so its middle is at (1
        // - rows / 2) cells: -2.15 for four rows of 2.15. The last 0.12 lowers the view a little.
        camera.Transform.Position = new Vector3(0f, (1f - rows / 2f) * cell.Y - 0.12f, -LensDistance);
        for (var row = 0; row < rows; row++)
        {
            // Centred half its thickness down, the board has its top exactly at the row's height.
            var (center, size) = (Vector3.Down * 0.04f, new Vector3(columns * cell.X + 4f, 0.08f, 2.2f));
            var shelf = TestYard.Place(MeshBuilder.Make(mesh => mesh.Box(Color.Hex(0x6C8A6B), center, size)), Vector3.Down * row * cell.Y);
            shelf.GameObject.Add(new BoxCollider { Center = center, Size = size with { Z = 6f } });
        }
    }

    /// <summary>A yaw of 180 faces the camera.</summary>
    public ModelControllerBase Place(int index, CharacterKind kind, EnumItemType weapon, float yaw)
    {
        var unit = new GameObject("Unit").Transform;
        // Columns are centred on x = 0: four of them stand at -1.5, -0.5, 0.5 and 1.5 cells. An
        // index past the grid isn't refused but lands below the last shelf.
        unit.SetPose(new Vector3((index % _columns - (_columns - 1) / 2f) * _cell.X, -(index / _columns) * _cell.Y, 0f),
            Quaternion.Euler(0f, yaw, 0f));
        var model = Characters.Build(kind, unit);
        var record = Configs.Get<ConfProtoUnit>("units/enemy");
        model.Init(record.DeathAnimations, record.HitAnimations);
        if (weapon != EnumItemType.NONE)
        {
            model.EquipWeapon(PracticeGun(weapon, model.Transform.FindDeep("Wrist_R")!));
            model.SetWeaponPose(weapon);
            model.SetWeaponIdle();
            // An armed model starts out of combat; callers that want it aiming switch combat on
            // afterwards.
            model.SetCombat(false);
        }

        return model;
    }

    private static Weapon PracticeGun(EnumItemType type, Transform hand)
    {
        var (back, front, girth, height, grip) = type switch
        {
            EnumItemType.PISTOL => (-0.04f, 0.2f, 0.04f, 0.07f, new Vector3(-0.035f, -0.03f, 0f)),
            EnumItemType.ROCKET_LAUNCHER => (-0.5f, 0.6f, 0.12f, 0.15f, new Vector3(0f, 0.03f, 0.25f)),
            EnumItemType.CHAIN_GUN => (-0.2f, 0.75f, 0.14f, 0.09f, new Vector3(0f, 0f, 0.3f)),
            _ => (-0.27f, 0.72f, 0.05f, 0.07f, new Vector3(0f, 0.02f, 0.3f)),
        };
        var gun = new GameObject("Gun", hand);
        new GameObject(Weapon.LeftHandGripNode, gun.Transform).Transform.LocalPosition = grip;
        gun.Add(new MeshRenderer
        {
            Mesh = MeshBuilder.Make(mesh =>
            {
                // The body ends at 0.6 of the front length and the barrel runs on to the full
                // length, so the barrel sticks out.
                mesh.Beam(Cloth.Leather, new Vector3(0f, height, back), new Vector3(0f, height, front * 0.6f), girth, girth * 1.4f);
                mesh.Tube(Cloth.Soot, new Vector3(0f, height, 0f), new Vector3(0f, height, front), girth * 0.35f);
                mesh.Beam(Cloth.Soot, new Vector3(0f, -0.06f, -0.02f), new Vector3(0f, height, 0.01f), 0.035f);
            }),
        });
        return gun.Add(new Weapon());
    }
}
