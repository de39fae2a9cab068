/*
 * Pins down the Mesh rules that drawing code relies on: index checks, winding, copies from
 * getters, and three change counters. The version rises with every change tested here, the
 * topology version with new triangles or a new vertex count, and the surface version also with
 * colours and texture coordinates. Normals belong to the positions at the time RecalculateNormals
 * was called, until it is called again.
 */
namespace Vorrel.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Submeshes_keep_their_own_indices_and_bad_indices_are_refused()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.One] };
        // Submeshes 0 and 4 get triangles and the ones between stay empty, so the joined list must
        // skip the gaps and keep submesh order.
        mesh.subMeshCount = 5;
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        mesh.SetTriangles(new[] { 1, 3, 2 }, 4);
        Assert.Equal([0, 1, 2], mesh.GetTriangles(0));
        Assert.Empty(mesh.GetTriangles(2));
        Assert.Equal([1, 3, 2], mesh.GetTriangles(4));
        Assert.Equal([0, 1, 2, 1, 3, 2], mesh.triangles);
        // Four vertices allow indices 0 to 3, so 4 is the first one refused. Next, two indices
        // make no whole triangle, and submesh 5 is one past the last of five.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles(new[] { 0, 1, 4 }, 1));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles(new[] { 0, 1 }, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles(new[] { 0, 1, 2 }, 5));
    }

    [Fact]
    public void Normals_of_a_clockwise_face_point_at_the_viewer_and_bounds_enclose_the_vertices()
    {
        // Seen from -z (the camera's side): bottom-left, top-left, bottom-right is clockwise.
        var mesh = new Mesh { vertices = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 0f, 2f)] };
        mesh.triangles = [0, 1, 2];
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        // For this face (0, 1, 0) × (1, 0, 2) = (2, 0, -1), so z is negative, towards the camera's
        // side.
        Assert.All(mesh.normals, n => Assert.True(n.Z < 0f));
        Assert.Equal(new Vector3(0f, 0f, 0f), mesh.bounds.min);
        Assert.Equal(new Vector3(1f, 1f, 2f), mesh.bounds.max);
    }

    [Fact]
    public void Every_change_bumps_the_version_and_getters_return_copies()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX] };
        int before = mesh.version;
        Vector3[] copy = mesh.vertices;
        // A write to the returned array must not reach the mesh, as it would change vertices
        // without raising the version.
        copy[0] = Vector3.One;
        Assert.Equal(Vector3.Zero, mesh.vertices[0]);
        mesh.uv = [Vector2.Zero, Vector2.UnitY, Vector2.UnitX];
        Assert.True(mesh.version > before);
    }

    [Fact]
    public void Only_new_triangles_or_a_new_vertex_count_change_the_topology()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX] };
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        int topology = mesh.topologyVersion;

        // A deformation: same count, new positions, colours and normals.
        mesh.vertices = [Vector3.One, Vector3.UnitY, Vector3.UnitX];
        mesh.colors = [Color.red, Color.red, Color.red];
        mesh.RecalculateNormals();
        Assert.Equal(topology, mesh.topologyVersion);

        // The triangles are not touched: going from three vertices to four is enough.
        mesh.vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.One];
        Assert.True(mesh.topologyVersion > topology);
        topology = mesh.topologyVersion;
        mesh.SetTriangles(new[] { 0, 1, 3 }, 0);
        Assert.True(mesh.topologyVersion > topology);
    }

    [Fact]
    public void Only_new_colours_texture_coordinates_or_topology_change_the_surface()
    {
        // The backend refills a deformed mesh's positions and normals alone while the surface version stays.
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], triangles = [0, 1, 2] };
        (string change, Action<Mesh> apply, bool surface)[] cases =
        [
            ("vertices in place", m => { m.EditVertices()[0] = Vector3.One; m.MarkVerticesChanged(); }, false),
            ("vertices of the same count", m => m.vertices = [Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX], false),
            ("normals asked for", m => m.RecalculateNormals(), false),
            ("normals given", m => m.normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], false),
            ("colours", m => m.colors = [Color.red, Color.red, Color.red], true),
            ("the same colours again", m => m.colors = [Color.red, Color.red, Color.red], true),
            ("texture coordinates", m => m.uv = [Vector2.Zero, Vector2.UnitY, Vector2.UnitX], true),
            ("triangles", m => m.triangles = [0, 2, 1], true),
            ("vertex count", m => m.vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.One], true),
            ("cleared", m => m.Clear(), true),
        ];
        // The cases share one mesh and run in order, each starting from what the last one left.
        // The arrays of three must come before the vertex count grows to four, and the clearing
        // comes last.
        foreach ((string change, Action<Mesh> apply, bool surface) in cases)
        {
            int before = mesh.surfaceVersion, version = mesh.version;
            apply(mesh);
            Assert.True(mesh.version > version, change);
            // Checked both ways: a needless rise fails as much as a missing one. Assigning equal
            // colours again still counts, so the setter is not expected to compare.
            Assert.True(surface == (mesh.surfaceVersion != before), change);
        }
    }

    [Fact]
    public void Normals_are_those_of_the_positions_when_asked_for_until_the_vertices_are_replaced()
    {
        var mesh = new Mesh { vertices = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f)] };
        mesh.triangles = [0, 1, 2];
        int version = mesh.version;
        mesh.RecalculateNormals();
        // Asking for normals counts as a change by itself, before anyone reads them.
        Assert.True(mesh.version > version);

        // Replaced afterwards (the face turned round): the normals asked for belong to the old face.
        mesh.vertices = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)];
        // The new positions would give +1, so -1 shows that the replacement did not alter the
        // normals already asked for.
        Assert.All(mesh.normals, n => Assert.Equal(-1f, n.Z, 5));

        // Written in place and asked for again: worked out from the positions as they are now.
        Vector3[] own = mesh.EditVertices();
        // EditVertices hands out the mesh's own array, not a copy. These two writes restore the
        // first winding, and MarkVerticesChanged tells the mesh about them.
        own[1] = new Vector3(0f, 1f, 0f);
        own[2] = new Vector3(1f, 0f, 0f);
        mesh.MarkVerticesChanged();
        mesh.RecalculateNormals();
        // The same value as before, so -1 is expected whether the normals are worked out at the
        // call or at the read.
        own[2] = new Vector3(1f, 0f, 0f);
        Assert.All(mesh.normals, n => Assert.Equal(-1f, n.Z, 5));
        mesh.vertices = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)];
        mesh.RecalculateNormals();
        // Asked for after the replacement this time: (1, 0, 0) × (0, 1, 0) = (0, 0, 1).
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Z, 5));
    }
}
