namespace Longshot.Engine.Rendering;

/// <summary>Joins rigid meshes into one.</summary>
public static class MeshCombiner
{
    /// <param name="parts">Each mesh with the matrix that takes it into the result's space.</param>
    /// <param name="asSubMeshes">Whether each part becomes a sub-mesh of its own.</param>
    /// <param name="lightmapUvs">The result's second texture coordinates.</param>
    public static Mesh Combine(IReadOnlyList<(Mesh Mesh, Matrix4x4 Matrix)> parts, bool asSubMeshes = false, Vector2[]? lightmapUvs = null)
    {
        var vertexCount = parts.Sum(part => part.Mesh.Positions.Length);
        var result = new Mesh
        {
            Positions = new Vector3[vertexCount],
            Normals = new Vector3[vertexCount],
            Colors = new uint[vertexCount],
            Indices = new int[parts.Sum(part => part.Mesh.Indices.Length)],
            SubMeshStarts = new int[asSubMeshes ? Math.Max(parts.Count, 1) : 1],
            LightmapUvs = lightmapUvs,
        };

        var (firstVertex, firstIndex) = (0, 0);
        for (var i = 0; i < parts.Count; i++)
        {
            var (mesh, matrix) = parts[i];
            if (asSubMeshes)
            {
                result.SubMeshStarts[i] = firstIndex;
            }

            Append(result, mesh, matrix, firstVertex, firstIndex);
            firstVertex += mesh.Positions.Length;
            firstIndex += mesh.Indices.Length;
        }

        return result;
    }

    private static void Append(Mesh result, Mesh mesh, in Matrix4x4 matrix, int firstVertex, int firstIndex)
    {
        var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            result.Positions[firstVertex + i] = Vector3.Transform(mesh.Positions[i], matrix);
            result.Normals[firstVertex + i] = Vector3.TransformNormal(mesh.Normals[i], normalMatrix).Normalized;
        }

        mesh.Colors.CopyTo(result.Colors, firstVertex);

        // A mirror turns triangles inside out, unless their corners are listed the other way round.
        var mirrored = matrix.GetDeterminant() < 0f;
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            result.Indices[firstIndex + i] = firstVertex + mesh.Indices[mirrored ? i + 2 - 2 * (i % 3) : i];
        }
    }
}
