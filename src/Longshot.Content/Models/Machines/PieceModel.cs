namespace Longshot.Content.Models;

/// <summary>A model of separate pieces, which can turn or fly off by themselves, and of empty nodes that mark places on it.</summary>
internal sealed class PieceModel(string name)
{
    private readonly List<(string Name, Vector3 Position, Lazy<Mesh>? Mesh)> _children = [];

    /// <param name="draw">Draws about the piece's own pivot, which lies at <paramref name="position"/>.</param>
    public PieceModel Piece(string pieceName, Vector3 position, Action<MeshBuilder> draw)
    {
        _children.Add((pieceName, position, new Lazy<Mesh>(() => MeshBuilder.Make(draw))));
        return this;
    }

    /// <summary>A piece on the right, named with " R", and its mirror image on the left, named with " L".</summary>
    public PieceModel Pair(string pieceName, Vector3 right, Action<MeshBuilder> draw) =>
        Piece(pieceName + " R", right, draw).Piece(pieceName + " L", right with { X = -right.X }, mesh =>
        {
            using (mesh.Scaled(new Vector3(-1f, 1f, 1f)))
            {
                draw(mesh);
            }
        });

    public PieceModel Node(string nodeName, Vector3 position)
    {
        _children.Add((nodeName, position, null));
        return this;
    }

    /// <summary>An object with one child per piece and node. All objects made from one model share its meshes.</summary>
    public GameObject Create(Transform? parent = null)
    {
        var root = new GameObject(name, parent);
        foreach (var (childName, position, mesh) in _children)
        {
            var child = new GameObject(childName, root.Transform) { Transform = { LocalPosition = position } };
            if (mesh is not null)
            {
                child.Add(new MeshRenderer { Mesh = mesh.Value });
            }
        }

        return root;
    }
}
