/*
 * Hangs models in a grid before an orthographic camera and saves one picture for each page of up
 * to sixteen. Take chains weapons, loose meshes and machines into one sequence, and Hang scales,
 * turns and places each model in its cell.
 */
using Longshot.Content;
using Longshot.Content.Models;

namespace Longshot.Playtest.Shots;

/// <summary>Every weapon, what weapons fire and the machines that they are fired at, laid out as on an armoury wall.</summary>
internal sealed class WeaponShots : IShotSet
{
    private const int Columns = 2;
    private const int Rows = 8;
    private const float CellWidth = 1.3f;
    private const float CellHeight = 0.57f;

    public IEnumerable<string> Sittings => ["armoury"];

    public void Take(string sitting, ShotStudio studio)
    {
        GameContent.Register();
        var camera = new GameObject("Camera") { Transform = { Position = Vector3.Back * 5f } };
        // Half of 8 × 0.57 is 2.28, so the eight rows exactly fill the height of the view.
        camera.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = Rows * CellHeight / 2f,
            Clear = CameraClear.Color,
            BackgroundColor = Color.Hex(0x232C3B),
        });

        Mesh[] ordnance =
        [
            OrdnanceModels.Bullet, OrdnanceModels.SharkBullet, OrdnanceModels.TwistBullet, OrdnanceModels.Rocket, OrdnanceModels.Grenade,
            OrdnanceModels.Optics, OrdnanceModels.Silencer,
        ];
        PieceModel[] machines =
        [
            GroundVehicleModels.HostileCar, GroundVehicleModels.Tank, AircraftModels.HostileHelicopter, AircraftModels.FriendlyHelicopter,
            AircraftModels.Drone, FixtureModels.Barrel, FixtureModels.GasTank, FixtureModels.SecurityCamera, FixtureModels.Gate,
            FixtureModels.Hoist, FixtureModels.Scaffold,
        ];
        // The sequence is lazy: Chunk creates a page's models only when the loop asks for them,
        // after the previous page has been destroyed. Turning it into a list would put every model
        // in the scene at once.
        var models = WeaponModels.Aliases.Select(alias => WeaponModels.Create(alias))
            .Concat(ordnance.Select(mesh => new GameObject("Ordnance").Add(new MeshRenderer { Mesh = mesh }).GameObject))
            .Concat(machines.Select(machine => machine.Create()));
        foreach (var (page, shown) in models.Chunk(Columns * Rows).Index())
        {
            foreach (var (index, model) in shown.Index())
            {
                // Cells fill left to right, then downwards. Index 0 lands at (-0.65, 1.995) and
                // index 3, in the second column and row, at (0.65, 1.425).
                Hang(model, new Vector3((index % Columns - 0.5f) * CellWidth, ((Rows - 1) / 2f - index / Columns) * CellHeight, 0f));
            }

            studio.Step();
            studio.Save($"{page + 1}");
            Array.ForEach(shown, model => model.DestroyNow());
        }
    }

    private static void Hang(GameObject model, Vector3 place)
    {
        // Measured before the scale and turn below are set. A model without a MeshRenderer makes
        // Aggregate throw.
        var bounds = model.GetComponentsInChildren<MeshRenderer>().Select(renderer => renderer.Bounds).Aggregate((a, b) => a.Including(b));
        // The smaller ratio keeps the proportions, and 0.9 leaves a margin. Length along Z is
        // fitted to the cell's width: Z 2.6 and Y 0.57 give 0.9 × 0.5 = 0.45.
        var scale = 0.9f * MathF.Min(CellWidth / bounds.Size.Z, CellHeight / bounds.Size.Y);
        var turn = Quaternion.Euler(-12f, 0f, 0f) * Quaternion.Euler(0f, 125f, 0f);
        model.Transform.LocalScale = new Vector3(scale);
        // Subtracting the turned and scaled centre puts the middle of the bounds, not the model's
        // pivot, on the place.
        model.Transform.SetPose(place - turn * bounds.Center * scale, turn);
    }
}
