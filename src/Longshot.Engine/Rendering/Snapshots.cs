namespace Longshot.Engine.Rendering;

/// <summary>Pictures of models that are drawn once, such as those of items, without putting anything into a scene.</summary>
public static class Snapshots
{
    private const float Margin = 1.06f;

    /// <summary>The cameras whose pictures a host that draws has yet to take.</summary>
    public static Queue<Camera> Pending { get; } = [];

    /// <summary>A studio-lit picture on a clear background, framed to fit. It is ready in the next frame that is drawn.</summary>
    /// <param name="model">Usually a template. It is copied as it stands now.</param>
    /// <param name="viewAngles">The Euler angles of the camera; at zero it looks along the model's forward axis, from behind.</param>
    /// <param name="focus">The part of the model to show, in its own space; by default all of it.</param>
    public static RenderTexture Take(GameObject model, int width, int height, Vector3 viewAngles, Bounds? focus = null)
    {
        var stage = Templates.Build(() => new GameObject("Snapshot")).Transform;
        model.Instantiate(Vector3.Zero, Quaternion.Identity, stage);
        var camera = new GameObject("Camera", stage).Add(new Camera
        {
            Orthographic = true,
            Clear = CameraClear.Color,
            BackgroundColor = Color.Clear,
            TargetTexture = new RenderTexture(width, height),
        });

        var turn = Quaternion.Euler(viewAngles);
        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(turn));
        var whole = Bounds.Of([.. MeshesOf(camera).SelectMany(Corners).Select(point => Vector3.Transform(point, toView))]);
        var shown = focus?.Transformed(toView) ?? whole;
        camera.Transform.SetPose(turn * (shown.Center with { Z = whole.Min.Z - 1f }), turn);
        camera.OrthographicSize = MathF.Max(shown.Extents.Y, shown.Extents.X / camera.Aspect) * Margin;
        camera.FarClip = whole.Size.Z + 2f;
        Pending.Enqueue(camera);
        return camera.TargetTexture!;
    }

    /// <summary>What a pending camera is to show.</summary>
    public static IEnumerable<MeshRenderer> MeshesOf(Camera camera) => MeshesUnder(camera.Transform.Root);

    private static IEnumerable<MeshRenderer> MeshesUnder(Transform node) =>
        node.GetComponents<MeshRenderer>().Where(renderer => renderer is { Enabled: true, Mesh: not null })
            .Concat(node.Children.Where(child => child.GameObject.ActiveSelf).SelectMany(MeshesUnder));

    private static IEnumerable<Vector3> Corners(MeshRenderer renderer) => renderer.Mesh!.Positions.Select((point, i) => Vector3.Transform(
        point,
        renderer is SkinnedMeshRenderer { Mesh.BoneWeights: { } weights } skin
            ? skin.SkinMatrix(weights[i].First)
            : renderer.Transform.LocalToWorld));
}
