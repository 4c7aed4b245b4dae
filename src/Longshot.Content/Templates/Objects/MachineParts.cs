namespace Longshot.Content.Templates;

/// <summary>The fittings that level objects and vehicles share.</summary>
internal static class MachineParts
{
    private static readonly Color Highlight = Color.Hex(0xFFD23F);

    extension(GameObject host)
    {
        public GameObject Part(string name) => host.Transform.FindDeep(name)!.GameObject;

        public List<GameObject> PartsNamed(params string[] prefixes) =>
            [.. host.Transform.Children.Select(child => child.GameObject).Where(part => prefixes.Any(part.Name.StartsWith))];

        public GameObject Child(string name, Vector3 position = default) =>
            new(name, host.Transform) { Transform = { LocalPosition = position } };

        /// <summary>A box that shots hit, on an object of its own: a hit that found no owner above it would search the children.</summary>
        public BoxCollider HitBox(Vector3 center, Vector3 size, int layer = GameLayers.Target)
        {
            var box = host.Child("Hit box");
            box.Layer = layer;
            return box.Add(new BoxCollider { Center = center, Size = size });
        }

        public Outline Highlighted() => host.Add(new Outline { Mode = OutlineMode.OutlineVisible, Color = Highlight, Width = 3f });

        public Rigidbody HeldBody(float kilograms) => host.Add(new Rigidbody { Mass = kilograms, IsKinematic = true });

        public List<Renderer> Renderers() => host.GetComponentsInChildren<Renderer>();

        public AutoRotate Spinning(Vector3 degreesPerSecond)
        {
            host.GetComponent<MeshRenderer>()!.CastShadows = false;
            return host.Add(new AutoRotate { Speed = degreesPerSecond });
        }
    }

    public static void Enliven(this StagedObject machine, string noise, float loudness, IEnumerable<Component> movers, Transform? fire) =>
        machine.GameObject.Add(new MachineLife
        {
            _machine = machine,
            _noise = machine.GameObject.Add(new AudioSource { Clip = ResourceStore.Require<AudioClip>(noise), Loop = true, Volume = 0f }),
            _loudness = loudness,
            _movers = [.. movers],
            _firePoint = fire,
        });

    /// <summary>Plays one clip until a flag is set, and then another.</summary>
    public static AnimatorController Switching(AnimationClip? before, string flag, AnimationClip after, float blendSeconds = 0f)
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        layer.AddState("Before", before).To(layer.AddState("After", after), blendSeconds).When(flag);
        return controller;
    }

    /// <summary>A wave that fits a whole number of times into a looping clip.</summary>
    public static float Wave(float seconds, float period) => MathF.Sin(seconds / period * MathF.Tau);
}
