namespace Longshot.Engine.Rendering;

/// <summary>Draws a mesh that follows bones, wherever its own object is. It is warm unless told otherwise.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public const int MaxBones = 64;

    public SkinnedMeshRenderer() => Heat = 1f;

    public Transform? RootBone { get; set; }

    /// <summary>In the order of the mesh's bind poses.</summary>
    public Transform[] Bones { get; set; } = [];

    public override Bounds Bounds
    {
        get
        {
            Bounds? all = null;
            foreach (var (bone, box) in Mesh?.BoneBounds ?? [])
            {
                var moved = box.Transformed(SkinMatrix(bone));
                all = all?.Including(moved) ?? moved;
            }

            return all ?? base.Bounds;
        }
    }

    /// <summary>From the mesh's space into the world, for the vertices of one bone. Those of a missing bone stay at rest.</summary>
    public Matrix4x4 SkinMatrix(int bone) =>
        bone < Bones.Length && Bones[bone].Exists() && Mesh?.BindPoses is { } poses
            ? poses[bone] * Bones[bone].LocalToWorld
            : Transform.LocalToWorld;
}
