using System.Numerics;

namespace Vorrel;

public sealed partial class Tire
{
    /// One vertex of a beam: its index in the mesh and its undeformed model-space position.
    public readonly record struct VertexInfo(int idVertex, Vector3 basePos);
}
