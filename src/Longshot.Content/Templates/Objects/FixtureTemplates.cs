/*
 * Builds level fixtures by adding models, hit boxes and behaviour to an empty root that the caller
 * supplies. The builders follow one pattern: create the model, find its parts by name, give them
 * colliders and held bodies, then add the component that refers to them all and return it. Bodies
 * start kinematic, so nothing falls until something releases it. Animations are controllers kept
 * in static fields and shared by the objects of a kind; their clips find parts by name, so a
 * renamed part must be renamed here too.
 */
using Longshot.Content.Sounds;
using static Longshot.Content.Templates.MachineParts;

namespace Longshot.Content.Templates;

/// <summary>Builds the level objects that stay where they are put. Each is built into an empty root, and faces z.</summary>
internal static class FixtureTemplates
{
    /// <summary>
    /// How far Camera lowers the model, so that its head, and not its foot, comes to the root.
    /// </summary>
    public const float CameraHeadMetres = 3f;
    public const float DeckMetres = 3.2f;

    private const float SwingSeconds = 0.9f;
    private const float OpenDegrees = 105f;
    private const float HoverSeconds = 6f;

    /// <summary>
    /// The leaves turn in opposite directions, starting and ending gently: 0 degrees at first, 52.5
    /// after 0.45 seconds and 105 at the end. There is no clip before the flag is set, so a closed
    /// gate isn't animated.
    /// </summary>
    private static readonly AnimatorController GateSwing = Switching(null, Door.OpenParameter, new AnimationClip("Open", SwingSeconds)
        .Rotation("Leaf R", t => Quaternion.Euler(0f, OpenDegrees * Maths.SmoothStep(t / SwingSeconds), 0f))
        .Rotation("Leaf L", t => Quaternion.Euler(0f, -OpenDegrees * Maths.SmoothStep(t / SwingSeconds), 0f)));

    /// <summary>
    /// The pitch grows with the square of the time, so the head drops faster and faster, as if
    /// falling. After half a second it has pitched 220 * 0.25 = 55 degrees and rolled 15.
    /// </summary>
    private static readonly AnimatorController CameraDroop = Switching(null, SecurityCamera.ShutdownParameter,
        new AnimationClip("Droop", 0.5f).Rotation("Head", t => Quaternion.Euler(220f * t * t, 0f, 30f * t)));

    private static readonly AnimatorController DroneFlight = BuildDroneFlight();

    /// <summary>
    /// Made when the first camera without a pole is built, and then shared by the later ones.
    /// </summary>
    private static readonly Lazy<Mesh> Bracket = new(() => MeshBuilder.Make(mesh =>
    {
        mesh.Pipe(Livery.Frame, [Vector3.Zero, new(0f, -0.4f, 0f), new(0f, -0.5f, -0.5f)], 0.06f, sides: 5);
        mesh.Box(Livery.Frame, new Vector3(0f, -0.5f, -0.5f), new Vector3(0.3f, 0.4f, 0.08f));
    }));

    public static Barrel Barrel(GameObject root)
    {
        FixtureModels.Barrel.Create(root.Transform);
        // The centre is at half the height, so the box stands on the ground: 0.58 - 1.16 / 2 = 0.
        // The gas tank's box follows the same rule.
        root.HitBox(Vector3.Up * 0.58f, new Vector3(0.8f, 1.16f, 0.8f));
        root.Add(new CanActivateTagActivator());
        return root.Add(new Barrel { radius = 4f });
    }

    public static GasTank GasTank(GameObject root)
    {
        var body = FixtureModels.GasTank.Create(root.Transform).Part("Body");
        root.HitBox(Vector3.Up * 1.05f, new Vector3(3.7f, 2.1f, 1.6f));
        root.Add(new CanActivateTagActivator());
        // The component needs the renderer and the outline of the Body part, so a model without
        // that part fails here.
        return root.Add(new GasTank { radius = 7f, meshRenderer = body.GetComponent<MeshRenderer>()!, outline = body.Highlighted() });
    }

    public static BreakableThing Hoist(GameObject root)
    {
        var model = FixtureModels.Hoist.Create(root.Transform);
        var (hook, load) = (model.Part("Hook"), model.Part("Load"));
        // The hook can be hit as well as the load, but only the load has a body, an outline and a
        // collision listener.
        hook.HitBox(Vector3.Zero, new Vector3(0.8f, 1.2f, 0.5f));
        load.HitBox(Vector3.Zero, new Vector3(2.2f, 1.1f, 1.5f));
        return root.Add(new BreakableThing
        {
            outline = load.Highlighted(),
            rigidbodies = [load.HeldBody(300f)],
            collisionListener = load.Add(new CollisionListener()),
        });
    }

    public static Platform Scaffold(GameObject root)
    {
        var model = FixtureModels.Scaffold.Create(root.Transform);
        var (deck, prop) = (model.Part("Deck"), model.Part("Prop"));
        // The box is 0.2 thick and centred 0.1 below the deck's origin, so its top is level with
        // that origin.
        deck.HitBox(new Vector3(0f, -0.1f, 1.4f), new Vector3(3f, 0.2f, 3f));

        // Off centre and round-footed, so that it topples as soon as it is let go.
        prop.Layer = GameLayers.Target;
        // The capsule reaches from 0 to 2.9 above the prop's origin, so it rests on its rounded
        // lower end.
        prop.Add(new CapsuleCollider { Center = new Vector3(0.1f, 1.45f, 0.1f), Radius = 0.16f, Height = 2.9f });
        // The extra box is wider than the prop's capsule and is a child of the model, not of the
        // prop, so it stays behind when the prop falls. The component gets it in its colliders for
        // that reason or any other use.
        return root.Add(new Platform
        {
            outline = prop.Highlighted(),
            rigidbodies = [deck.HeldBody(80f), prop.HeldBody(20f)],
            colliders = [model.HitBox(prop.Transform.LocalPosition + Vector3.Up * 1.5f, new Vector3(0.7f, 2.9f, 0.5f))],
        });
    }

    /// <summary>The door is the lock alone, so that a shot at the leaves opens nothing.</summary>
    public static Door Gate(GameObject root)
    {
        var model = FixtureModels.Gate.Create(root.Transform);
        // Matches by the start of the name, among the model's direct children, and so finds both
        // leaves.
        foreach (var leaf in model.PartsNamed("Leaf"))
        {
            leaf.HeldBody(100f);
            // A leaf's origin is at its hinge, so the box is shifted towards the middle of the
            // gate. With a hinge at x = 1.6 the centre is at -0.8, and the box, 1.6 wide, reaches
            // from the hinge to the middle; the other leaf mirrors this by its sign. The default
            // layer keeps the leaves apart from the targets.
            leaf.HitBox(new Vector3(-leaf.Transform.LocalPosition.X / 2f, 1.4f, 0f), new Vector3(1.6f, 2.7f, 0.12f), Layers.Default);
        }

        var panel = model.Part("Lock");
        panel.HitBox(Vector3.Zero, new Vector3(0.8f, 1f, 0.4f));
        // The door sits on the lock, but its animator sits on the model, because the clip turns
        // the leaves, which are the model's children.
        return panel.Add(new Door
        {
            outline = panel.Highlighted(),
            renderers = panel.Renderers(),
            animator = model.Add(new Animator { Controller = GateSwing }),
            panel = panel.Transform,
        });
    }

    public static Drone Drone(GameObject root, bool isSecurity)
    {
        var model = AircraftModels.Drone.Create(root.Transform);
        // The flight clips move the part of this name, so without the renaming they would not find
        // the model.
        model.Name = Game.Scripts.Gameplay.Objects.Drone.BodyName;
        model.HitBox(Vector3.Down * 0.05f, new Vector3(1.4f, 0.7f, 1.4f));
        // The body and the animator are on the root while the clips move the model below it, so
        // hovering is an offset from wherever the root is.
        var drone = root.Add(new Drone
        {
            isSecurityDrone = isSecurity,
            outline = model.Part("Body").Highlighted(),
            renderers = model.Renderers(),
            rigidbody = root.HeldBody(8f),
            animator = root.Add(new Animator { Controller = DroneFlight }),
        });
        // Comes after the drone component is added, because it takes that component as the
        // machine. The rotors make a little over five turns a second, and there is no fire point.
        drone.Enliven(MachineSounds.Drone, 0.25f, model.PartsNamed("Rotor").Select(rotor => rotor.Spinning(Vector3.Up * 1900f)), null);
        return drone;
    }

    /// <summary>The root is at the camera's head, which stands on a pole or hangs from a bracket.</summary>
    public static SecurityCamera Camera(GameObject root, bool onPole)
    {
        var model = FixtureModels.SecurityCamera.Create(root.Transform);
        model.Transform.LocalPosition = Vector3.Down * CameraHeadMetres;
        var (pan, head, sweep) = (root.Child("Pan"), model.Part("Head"), root.Child("Look points"));
        // The head leaves the model so that it still shows when the model is switched off below.
        // It also splits the turning in two: the component turns the pan, and the droop clip turns
        // the head within it.
        head.Transform.SetParent(pan.Transform);
        head.HitBox(Vector3.Forward * 0.1f, new Vector3(0.7f, 0.7f, 1.1f));
        model.SetActive(onPole);
        // Without a pole the whole model is hidden, except the head moved out above, and the
        // bracket is drawn instead.
        if (!onPole)
        {
            root.Child("Bracket").Add(new MeshRenderer { Mesh = Bracket.Value });
        }

        // Both points are 6 metres ahead and 6 to the side, so the camera sweeps 45 degrees each
        // way and looks slightly down.
        sweep.Child("Left", new Vector3(-6f, -2f, 6f));
        sweep.Child("Right", new Vector3(6f, -2f, 6f));
        return root.Add(new SecurityCamera
        {
            outline = head.Highlighted(),
            renderers = head.Renderers(),
            cameraHead = pan.Transform,
            lookPathContainer = sweep.Transform,
            animator = root.Add(new Animator { Controller = CameraDroop }),
        });
    }

    /// <summary>
    /// Hover leads to Fall, and Fall to Dead. There is no way back and no direct step from Hover to
    /// Dead, so the die trigger has an effect only once the drone is falling.
    /// </summary>
    private static AnimatorController BuildDroneFlight()
    {
        const string body = Game.Scripts.Gameplay.Objects.Drone.BodyName;
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        // The periods divide the clip's length, 6 seconds for the sway and 2 for the bobbing, so
        // the loop closes without a jump. A period that doesn't fit would make the drone twitch at
        // each restart.
        var hover = layer.AddState("Hover", new AnimationClip("Hover", HoverSeconds, loop: true)
            .Position(body, t => new Vector3(0.9f * Wave(t, HoverSeconds), 0.18f * Wave(t, HoverSeconds / 3f), 0f))
            .Rotation(body, t => Quaternion.Euler(6f, 20f * Wave(t, HoverSeconds), 9f * Wave(t, HoverSeconds))));
        // Half a second at 720 degrees a second is one full turn, so this loop closes smoothly
        // too.
        var fall = layer.AddState("Fall", new AnimationClip("Fall", 0.5f, loop: true)
            .Position(body, _ => Vector3.Up * 0.45f)
            .Rotation(body, t => Quaternion.Euler(25f, 720f * t, 0f)));
        // Keeps the height of the fall, so the body doesn't shift when it comes to rest, and sets
        // it level.
        var dead = layer.AddState("Dead", new AnimationClip("Dead", 0.1f)
            .Position(body, _ => Vector3.Up * 0.45f)
            .Rotation(body, _ => Quaternion.Identity));
        hover.To(fall, 0.4f).When(Game.Scripts.Gameplay.Objects.Drone.FallParameter);
        fall.To(dead).On(Game.Scripts.Gameplay.Objects.Drone.DieTrigger);
        return controller;
    }
}
