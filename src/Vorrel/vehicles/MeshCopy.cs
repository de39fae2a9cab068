using Vorrel.Engine;

namespace Vorrel;

/// Copies a shared model mesh so a component can deform its own instance without touching other users.
internal static class MeshCopy
{
    public static Mesh Clone(Mesh source)
    {
        var copy = new Mesh(source.name + " (instance)")
        {
            vertices = source.vertices,
            normals = source.normals,
            uv = source.uv,
            colors = source.colors,
            subMeshCount = source.subMeshCount,
        };
        for (int i = 0; i < source.subMeshCount; i++)
        {
            copy.SetTriangles(source.GetTriangles(i), i);
        }
        copy.bounds = source.bounds;
        return copy;
    }
}
