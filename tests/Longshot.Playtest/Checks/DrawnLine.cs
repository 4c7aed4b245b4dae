namespace Longshot.Playtest.Checks;

/// <summary>
/// What a camera draws along a line: the nearest solid triangle that the line meets, among the renderers drawn this frame, with
/// skinned meshes posed as their bones stand now. Back faces count only where the material is drawn on both sides.
/// </summary>
internal sealed class DrawnLine
{
    private readonly List<(MeshRenderer Renderer, Bounds Bounds, Vector3[]? Posed)> _drawn = [];

    /// <param name="camera">Its culling mask decides what is drawn.</param>
    /// <param name="considered">Renderers that may stand in the way; the rest are looked through.</param>
    /// <param name="scenery">
    /// Renderers of the scenery as a window would draw it, which a host without one leaves out of the scene. They are never enabled,
    /// so they are given here.
    /// </param>
    public DrawnLine(Camera camera, Func<MeshRenderer, bool> considered, IEnumerable<MeshRenderer> scenery)
    {
        foreach (var renderer in scenery)
        {
            _drawn.Add((renderer, renderer.Mesh!.Bounds, null));
        }

        foreach (var renderer in Renderer.All.OfType<MeshRenderer>())
        {
            if (renderer.Mesh is not null && Layers.Contains(camera.CullingMask, renderer.GameObject.Layer) && considered(renderer))
            {
                var posed = renderer is SkinnedMeshRenderer skin ? Posed(skin) : null;
                _drawn.Add((renderer, posed is null ? renderer.Bounds : Bounds.Of(posed), posed));
            }
        }
    }

    /// <summary>The nearest renderer that hides <paramref name="to"/> from <paramref name="from"/>, and how far from there it is.</summary>
    public (MeshRenderer Renderer, float Metres)? FirstBetween(Vector3 from, Vector3 to)
    {
        var (length, direction) = ((to - from).Length(), (to - from).Normalized);
        (MeshRenderer Renderer, float Metres)? first = null;
        foreach (var (renderer, bounds, posed) in _drawn)
        {
            var reach = first?.Metres ?? length;
            if (!bounds.IsCrossedBy(from, direction, reach, out _))
            {
                continue;
            }

            var share = posed is null ? RigidShare(renderer, from, to) : PosedShare(renderer, posed, from, to);
            if (share * length < reach && share * length <= renderer.DrawDistance)
            {
                first = (renderer, share * length);
            }
        }

        return first;
    }

    // The share of the way from one point to the other at which the line first meets the mesh, worked out in the mesh's own space.
    private static float RigidShare(MeshRenderer renderer, Vector3 from, Vector3 to)
    {
        if (renderer.GameObject is null)
        {
            return Nearest(renderer, renderer.Mesh!.Positions, from, to - from, mirrored: false);
        }

        var toWorld = renderer.Transform.LocalToWorld;
        Matrix4x4.Invert(toWorld, out var toMesh);
        var start = Vector3.Transform(from, toMesh);
        var mesh = renderer.Mesh!;
        return Nearest(renderer, mesh.Positions, start, Vector3.Transform(to, toMesh) - start, toWorld.GetDeterminant() < 0f);
    }

    private static float PosedShare(MeshRenderer renderer, Vector3[] posed, Vector3 from, Vector3 to) =>
        Nearest(renderer, posed, from, to - from, ((SkinnedMeshRenderer)renderer).SkinMatrix(0).GetDeterminant() < 0f);

    private static float Nearest(MeshRenderer renderer, Vector3[] corners, Vector3 start, Vector3 way, bool mirrored)
    {
        var (mesh, nearest) = (renderer.Mesh!, float.PositiveInfinity);
        for (var slot = 0; slot < mesh.SubMeshStarts.Length; slot++)
        {
            var material = renderer.Materials[Math.Min(slot, renderer.Materials.Length - 1)];
            if (material.IsSeeThrough)
            {
                continue;
            }

            var (first, count) = mesh.SubMesh(slot);
            for (var i = first; i < first + count; i += 3)
            {
                var (a, b, c) = (corners[mesh.Indices[i]], corners[mesh.Indices[i + 1]], corners[mesh.Indices[i + 2]]);
                if (Crossing(a, b, c, start, way, material.DoubleSided, mirrored) is { } share && share < nearest)
                {
                    nearest = share;
                }
            }
        }

        return nearest;
    }

    /// <summary>Where along <paramref name="way"/>, from 0 to 1, it passes through the triangle's drawn side.</summary>
    private static float? Crossing(Vector3 a, Vector3 b, Vector3 c, Vector3 start, Vector3 way, bool bothSides, bool mirrored)
    {
        var (ab, ac) = (b - a, c - a);
        var across = Vector3.Cross(way, ac);
        var facing = Vector3.Dot(ab, across);
        var isFront = facing > 0f != mirrored;
        if (facing == 0f || (!isFront && !bothSides))
        {
            return null;
        }

        var offset = start - a;
        var u = Vector3.Dot(offset, across) / facing;
        var up = Vector3.Cross(offset, ab);
        var v = Vector3.Dot(way, up) / facing;
        var share = Vector3.Dot(ac, up) / facing;
        return u >= 0f && v >= 0f && u + v <= 1f && share > 0f && share < 1f ? share : null;
    }

    /// <summary>The vertices in the world, weighed between their two bones as the renderer does.</summary>
    private static Vector3[] Posed(SkinnedMeshRenderer skin)
    {
        var mesh = skin.Mesh!;
        if (mesh is not { BoneWeights: { } weights, BindPoses: { } poses })
        {
            return [.. mesh.Positions.Select(point => Vector3.Transform(point, skin.Transform.LocalToWorld))];
        }

        var matrices = Enumerable.Range(0, poses.Length).Select(skin.SkinMatrix).ToArray();
        return
        [
            .. mesh.Positions.Select((point, i) => Vector3.Lerp(
                Vector3.Transform(point, matrices[weights[i].First]),
                Vector3.Transform(point, matrices[weights[i].Second]),
                weights[i].SecondWeight)),
        ];
    }
}
