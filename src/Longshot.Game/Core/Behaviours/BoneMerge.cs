namespace Game.Scripts.Utils;

/// <summary>Moves a skinned mesh from one skeleton to another.</summary>
public static class BoneMerge
{
    /// <summary>Binds the source to the target's bones of the same names, which must be unique. A bone without a match stays.</summary>
    public static void MergeSkin(SkinnedMeshRenderer source, SkinnedMeshRenderer target)
    {
        var bonesByName = target.Bones.ToDictionary(bone => bone.Name);
        source.RootBone = target.RootBone;
        source.Bones = Array.ConvertAll(source.Bones, bone => bonesByName.GetValueOrDefault(bone.Name, bone));
    }

    /// <summary>Freezes the mesh in its present pose, on copies of its bones that follow the renderer's own object.</summary>
    public static void UnmergeSkin(SkinnedMeshRenderer source)
    {
        var root = source.RootBone = CreateBone(source.RootBone ?? source.Transform, source.Transform);
        source.Bones = Array.ConvertAll(source.Bones, bone => CreateBone(bone, root));
    }

    private static Transform CreateBone(Transform bone, Transform parent)
    {
        var copy = new GameObject(bone.Name, parent).Transform;
        copy.SetPose(bone.Position, bone.Rotation);
        copy.LocalScale = bone.LocalScale;
        return copy;
    }
}
