/*
 * Puts together hostile and friendly cars, helicopters and a tank from piece models, hit boxes and
 * behaviour components. Each builder hangs its model below the root, wires the vehicle component,
 * and ends with a call to Enliven that passes a sound, the moving components and a fire point or
 * null. Ground vehicles share OnWheels, and the two hostile cars also share HostileCar. Clips,
 * part lists and fire points find nodes by name, so renaming a piece in a model breaks them.
 */
using Longshot.Content.Sounds;
using static Longshot.Content.Templates.MachineParts;

namespace Longshot.Content.Templates;

/// <summary>Builds vehicles into an empty root, facing z and without their crews, who go to the nodes "Seat" and "Deck".</summary>
internal static class VehicleTemplates
{
    public const string SeatNode = "Seat";
    public const string DeckNode = "Deck";

    private const float SkidMetres = 0.9f;
    /// <summary>
    /// Goes to the tank's Chassis, while the cars pass GroundVehicleModels.WheelRadius, so it has
    /// to follow any change to the wheels of the tank model.
    /// </summary>
    private const float TankWheelRadius = 0.38f;
    private const float HoverSeconds = 4f;

    /// <summary>
    /// The periods 1/3 and 1/2 fit the one-second loop three times and twice, so the car is back in
    /// its first pose when the clip starts again.
    /// </summary>
    private static readonly AnimatorController Rattle = AnimatorController.Of(new AnimationClip("Drive", 1f, loop: true)
        .Rotation("Car", t => Quaternion.Euler(0.5f * Wave(t, 1f / 3f), 0f, 0.8f * Wave(t, 0.5f))));

    /// <summary>
    /// Both clips write the model's whole local position, so each height includes SkidMetres, the
    /// offset that HostileHelicopter sets. In the fall, 300 degrees a second for 1.2 seconds makes
    /// one full turn of 360, so the loop has no jump.
    /// </summary>
    private static readonly AnimatorController Flight = Switching(
        new AnimationClip("Hover", HoverSeconds, loop: true)
            .Position("Helicopter", t => Vector3.Up * (SkidMetres + 0.12f * Wave(t, HoverSeconds)))
            .Rotation("Helicopter", t => Quaternion.Euler(0f, 0f, 2.5f * Wave(t, HoverSeconds))),
        Helicopter.FallParameter,
        new AnimationClip("Fall", 1.2f, loop: true)
            .Position("Helicopter", _ => Vector3.Up * SkidMetres)
            .Rotation("Helicopter", t => Quaternion.Euler(6f, 300f * t, 16f)),
        blendSeconds: 0.4f);

    public static Car Car(GameObject root) => HostileCar(root, new Car());

    /// <summary>
    /// The animator and spline follower join the root while the argument is evaluated, before
    /// HostileCar makes the chassis and the model. The animator starts disabled, so the rattle
    /// waits until it is enabled.
    /// </summary>
    public static CarFollower ConvoyCar(GameObject root) => HostileCar(root, new CarFollower
    {
        animator = root.Add(new Animator { Controller = Rattle, Enabled = false }),
        splineFollower = root.Add(new SplineFollower()),
        healthBarPath = "UI/Bars/enemy",
    });

    public static Tank Tank(GameObject root)
    {
        var model = OnWheels(root, GroundVehicleModels.Tank, TankWheelRadius);
        model.HitBox(Vector3.Up * 0.85f, new Vector3(3.2f, 1.4f, 5.4f));
        // This box hangs on the turret part, so it follows the turret and not the hull.
        model.Part("Turret").HitBox(Vector3.Up * 0.4f, new Vector3(2.1f, 0.8f, 2.6f));
        var tank = root.Add(new Tank { renderers = model.Renderers(), destructible = { Details = model.PartsNamed("Turret", "Skirt") } });
        tank.Enliven(MachineSounds.Tank, 0.6f, [], FirePoint(model));
        return tank;
    }

    public static Helicopter HostileHelicopter(GameObject root)
    {
        // The stabiliser sits on the gimbal while the clips write to the model below it, so
        // neither overwrites the other's pose.
        var gimbal = root.Child("Gimbal");
        var model = AircraftModels.HostileHelicopter.Create(gimbal.Transform);
        model.Transform.LocalPosition = Vector3.Up * SkidMetres;

        // The cabin is left open all round the pilot.
        model.HitBox(new Vector3(0f, 1f, -1.8f), new Vector3(1.7f, 2.2f, 1.6f));
        // The rear box ends at z = -1.8 + 0.8 = -1 and this one starts at 2.4 - 0.5 = 1.9, which
        // leaves 2.9 metres between them.
        model.HitBox(new Vector3(0f, 0.2f, 2.4f), new Vector3(1.3f, 0.8f, 1f));
        var helicopter = root.Add(new Helicopter
        {
            animator = root.Add(new Animator { Controller = Flight }),
            renderers = model.Renderers(),
            destructible = { Details = model.PartsNamed("Tail", "Rotor", "Skid") },
        });
        List<Component> movers = [.. Rotors(model), helicopter.animator, gimbal.Add(new Stabiliser())];
        helicopter.Enliven(MachineSounds.Rotor, 0.8f, movers, FirePoint(model));
        return helicopter;
    }

    public static PlayerCar FriendlyCar(GameObject root)
    {
        OnWheels(root, GroundVehicleModels.FriendlyCar, GroundVehicleModels.WheelRadius);
        var car = root.Add(new PlayerCar { splineFollower = root.Add(new SplineFollower()) });
        car.Enliven(MachineSounds.Engine, 0.22f, [], null);
        return car;
    }

    /// <summary>The player rides in a cradle slung below, where neither cabin nor rotor comes between the camera and his targets.</summary>
    public static PlayerHelicopter FriendlyHelicopter(GameObject root)
    {
        var cradle = AircraftModels.Cradle.Create(root.Transform);
        var model = AircraftModels.FriendlyHelicopter.Create(root.Transform);
        model.Transform.LocalPosition = Vector3.Up * AircraftModels.SlingMetres;
        var helicopter = root.Add(new PlayerHelicopter { splineFollower = root.Add(new SplineFollower()), root = cradle.Transform });
        helicopter.Enliven(MachineSounds.Rotor, 0.3f, Rotors(model), null);
        return helicopter;
    }

    private static T HostileCar<T>(GameObject root, T car) where T : GroundVehicle
    {
        var model = OnWheels(root, GroundVehicleModels.HostileCar, GroundVehicleModels.WheelRadius);
        // The boxes form a tub open at the top, so that the people inside can be hit. The sides
        // run from z = -2.2 to 0.8, where the bonnet box begins (1.55 - 0.75), and overlap the
        // rear box, whose front is at -2.15.
        model.HitBox(Vector3.Up * 0.4f, new Vector3(2f, 0.45f, 4.5f));
        model.HitBox(new Vector3(0f, 0.85f, 1.55f), new Vector3(2f, 0.65f, 1.5f));
        model.HitBox(new Vector3(0f, 0.9f, -2.25f), new Vector3(2f, 0.7f, 0.2f));
        Array.ForEach([-0.95f, 0.95f], x => model.HitBox(new Vector3(x, 0.9f, -0.7f), new Vector3(0.1f, 0.6f, 3f)));
        car.renderers = model.Renderers();
        car.destructible.Details = model.PartsNamed("Bonnet", "Door");
        root.Add(car).Enliven(MachineSounds.Engine, 0.3f, [], FirePoint(model));
        return car;
    }

    private static GameObject OnWheels(GameObject root, PieceModel pieces, float wheelRadius)
    {
        var chassis = root.Child("Chassis");
        var model = pieces.Create(chassis.Transform);
        var wheels = model.PartsNamed("Wheel");
        // Each part found as a wheel must carry a MeshRenderer, or this throws.
        wheels.ForEach(wheel => wheel.GetComponent<MeshRenderer>()!.CastShadows = false);
        chassis.Add(new Chassis { _wheels = wheels.ConvertAll(wheel => wheel.Transform), _wheelRadius = wheelRadius });
        return model;
    }

    private static List<Component> Rotors(GameObject model) =>
        [model.Part("Rotor").Spinning(Vector3.Up * 1010f), model.Part("Tail Rotor").Spinning(Vector3.Right * 1700f)];

    /// <summary>
    /// The tank and the helicopter use the name kept in CarFollower too, so their models need a
    /// part called that.
    /// </summary>
    private static Transform FirePoint(GameObject model) => model.Part(CarFollower.SmokePointName).Transform;
}
