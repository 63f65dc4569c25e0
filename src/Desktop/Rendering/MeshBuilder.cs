/*
 * Builds mesh geometry in memory and hands it to Raylib. The shape methods add vertices through
 * AddVertex and join them by index through AddTriangle, directly or by way of AddQuad and
 * ConnectGrid; Upload then copies everything into a mesh. Positions, normals and texture
 * coordinates are parallel lists that share one index, and indices holds three entries per
 * triangle. Shapes can be combined by adding several before Upload, but nothing empties the lists,
 * so each separate mesh needs its own builder.
 */
using System.Numerics;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Collects vertices and triangles for a generated mesh, then uploads it. Triangles are turned to face the way
/// their vertex normals point, so the shape code never has to get winding right by hand.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<ushort> indices = [];

    /// <summary>
    /// Returns the index to pass to AddTriangle. The normal may have any length except zero, which
    /// would normalize to NaN and defeat the facing test there.
    /// </summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (positions.Count >= ushort.MaxValue) throw new InvalidOperationException("mesh too large for 16-bit indices");
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>
    /// The three vertices must have been added already, since their positions and normals decide
    /// the winding.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        Vector3 outward = normals[a] + normals[b] + normals[c];
        // For (0,0,0), (1,0,0), (0,0,1) with normals pointing up, the cross product points down
        // and the dot product is -3, so b and c are swapped and the triangle faces up.
        if (Vector3.Dot(face, outward) < 0) (b, c) = (c, b);
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>
    /// Corners must follow one another round the edge, because the quad is split along the diagonal
    /// from a to c.
    /// </summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat rectangle: centre, two half-extent edges, facing <paramref name="normal"/>.</summary>
    public void AddFace(Vector3 centre, Vector3 halfU, Vector3 halfV, Vector3 normal)
    {
        int a = AddVertex(centre - halfU - halfV, normal, new Vector2(0, 0));
        int b = AddVertex(centre + halfU - halfV, normal, new Vector2(1, 0));
        int c = AddVertex(centre + halfU + halfV, normal, new Vector2(1, 1));
        int d = AddVertex(centre - halfU + halfV, normal, new Vector2(0, 1));
        AddQuad(a, b, c, d);
    }

    /// <summary>A band of a sphere between two latitudes (radians, -pi/2 at the bottom pole).</summary>
    public void AddSphereBand(Vector3 centre, float radius, float latitudeFrom, float latitudeTo, int rings, int segments)
    {
        // Remembered because the builder may already hold other shapes; the grid's indices count
        // from here.
        int first = positions.Count;
        // One more row than rings, as both edges of the band need vertices. From -pi/2 to 0 in 2
        // rings gives latitudes of -90, -45 and 0 degrees. Both rings and segments must be at
        // least 1.
        for (int ring = 0; ring <= rings; ring++)
        {
            float latitude = latitudeFrom + (latitudeTo - latitudeFrom) * ring / rings;
            // Exactly zero at a pole, so the pole ring collapses to one point.
            float across = MathF.Abs(MathF.Cos(latitude)) < 1e-6f ? 0 : MathF.Cos(latitude);
            // The last column repeats the first one's place but has u = 1 instead of 0, so the
            // texture does not run backwards across the seam.
            for (int segment = 0; segment <= segments; segment++)
            {
                float longitude = MathF.Tau * segment / segments;
                var normal = new Vector3(across * MathF.Cos(longitude), MathF.Sin(latitude), across * MathF.Sin(longitude));
                AddVertex(centre + normal * radius, normal, new Vector2((float)segment / segments, (float)ring / rings));
            }
        }
        ConnectGrid(first, rings, segments);
    }

    /// <summary>The open side of a vertical cylinder from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public void AddTube(float radius, float bottom, float top, int segments)
    {
        int first = positions.Count;
        for (int row = 0; row <= 1; row++)
        {
            float y = row == 0 ? bottom : top;
            for (int segment = 0; segment <= segments; segment++)
            {
                float angle = MathF.Tau * segment / segments;
                // Level normals shade the side as round. The ends stay open, and a cap from
                // AddDisc brings its own vertices, so the rim keeps a hard edge.
                var normal = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                AddVertex(new Vector3(normal.X * radius, y, normal.Z * radius), normal, new Vector2((float)segment / segments, row));
            }
        }
        ConnectGrid(first, 1, segments);
    }

    /// <summary>A horizontal disc at height <paramref name="y"/>, facing up or down.</summary>
    public void AddDisc(float radius, float y, bool facingUp, int segments)
    {
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        int centre = AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        int first = positions.Count;
        for (int segment = 0; segment < segments; segment++)
        {
            float angle = MathF.Tau * segment / segments;
            float x = MathF.Cos(angle), z = MathF.Sin(angle);
            // The texture coordinates trace a circle of radius 0.5 about (0.5, 0.5) whatever the
            // disc's radius, the same centre LitShader's unlit fade measures from.
            AddVertex(new Vector3(x * radius, y, z * radius), normal, new Vector2(0.5f + x / 2, 0.5f + z / 2));
        }
        for (int segment = 0; segment < segments; segment++)
            AddTriangle(centre, first + segment, first + (segment + 1) % segments);
    }

    private void ConnectGrid(int first, int rows, int segments)
    {
        // Expects rows + 1 rows of segments + 1 vertices, stored row by row from first. With 8
        // segments the stride is 9, so row 1, segment 2 has a, b, c, d at first + 11, 12, 21 and
        // 20.
        int stride = segments + 1;
        for (int row = 0; row < rows; row++)
        {
            for (int segment = 0; segment < segments; segment++)
            {
                int a = first + row * stride + segment;
                int b = a + 1;
                int c = a + stride + 1;
                int d = a + stride;
                // Rings at a pole collapse to a point; skip the degenerate halves.
                if (positions[a] != positions[b]) AddTriangle(a, b, c);
                if (positions[c] != positions[d]) AddTriangle(a, c, d);
            }
        }
    }

    /// <summary>
    /// Needs a live graphics context. The caller owns the returned mesh and has to unload it.
    /// </summary>
    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(positions.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        // Flattens the vectors into plain floats, three per position or normal and two per texture
        // coordinate, so vertex 2 starts at 6 and at 4.
        for (int i = 0; i < positions.Count; i++)
        {
            mesh.Vertices[i * 3] = positions[i].X;
            mesh.Vertices[i * 3 + 1] = positions[i].Y;
            mesh.Vertices[i * 3 + 2] = positions[i].Z;
            mesh.Normals[i * 3] = normals[i].X;
            mesh.Normals[i * 3 + 1] = normals[i].Y;
            mesh.Normals[i * 3 + 2] = normals[i].Z;
            mesh.TexCoords[i * 2] = uvs[i].X;
            mesh.TexCoords[i * 2 + 1] = uvs[i].Y;
        }
        for (int i = 0; i < indices.Count; i++) mesh.Indices[i] = indices[i];
        // False marks the buffers as static, for a mesh whose vertices will not be updated later.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
