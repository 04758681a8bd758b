namespace Common.Tools;

/// <summary>Triangles, as three indices each into the lists of corner values.</summary>
public sealed record Mesh(List<Vector3> Vertices, List<Vector2> Uvs, List<Vector3> Normals, List<int> Triangles);

/// <summary>Makes a mesh of unit squares on the ground plane, each with four corners of its own.</summary>
public static class ProceduralCellsMesh
{
    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
    private static readonly int[] TwoTriangles = [0, 1, 2, 0, 2, 3];

    public static Mesh CreateMesh(IEnumerable<Int2> cells)
    {
        var mesh = new Mesh([], [], [], []);
        foreach (var cell in cells)
        {
            var square = Array.ConvertAll(Corners, corner => new Vector3(cell.X + corner.X, 0, cell.Y + corner.Y));
            var first = mesh.Vertices.Count;
            mesh.Triangles.AddRange(TwoTriangles.Select(corner => first + corner));
            mesh.Vertices.AddRange(square);
            mesh.Uvs.AddRange(Corners);
            mesh.Normals.AddRange(Enumerable.Repeat(Vector3.Cross(square[1] - square[0], square[2] - square[0]).Normalized(), Corners.Length));
        }

        return mesh;
    }
}
