namespace Vorrel;

public sealed partial class Tire
{
    /// The vertices of one ray direction.
    public sealed class Beam
    {
        /// The vertices the ray squeezes.
        public List<VertexInfo> angleVerticesInfos = [];

        /// The ray ratio at which the last pass left every vertex exactly where it was (NaN when it moved some):
        /// another pass at that ratio would write the same values again.
        internal float restingAt = float.NaN;
    }
}
