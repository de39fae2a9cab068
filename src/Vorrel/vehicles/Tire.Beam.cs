namespace Vorrel;

public sealed partial class Tire
{
    /// The vertices of one ray direction.
    public sealed class Beam
    {
        /// The vertices the ray squeezes.
        public List<VertexInfo> angleVerticesInfos = [];
    }
}
