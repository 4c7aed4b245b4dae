namespace Longshot.Content.Templates;

/// <summary>Models as menus show them: about their middle, and side on to a camera that looks along z.</summary>
internal static class ItemPreviews
{
    private const string PivotNode = "pivot";

    /// <param name="alias">The item's record.</param>
    /// <param name="model">Builds the model, pointing along z, under the given parent.</param>
    public static void Register(string alias, Func<Transform, GameObject> model) => ResourceStore.Register($"Previews/{alias}", () =>
    {
        var root = new GameObject(Path.GetFileName(alias));
        _ = new GameObject(PivotNode, root.Transform);
        var shown = model(root.Transform).Transform;
        var middle = shown.Find(PivotNode)?.LocalPosition ?? shown.GameObject.AsComponent<MeshRenderer>().Mesh!.Bounds.Center;
        var sideOn = Quaternion.Euler(0f, 90f, 0f);
        shown.SetLocalPose(sideOn * -middle, sideOn);
        return root;
    });

    public static GameObject Model(Mesh mesh, Transform? parent) =>
        new GameObject("Model", parent).Add(new MeshRenderer { Mesh = mesh }).GameObject;
}
