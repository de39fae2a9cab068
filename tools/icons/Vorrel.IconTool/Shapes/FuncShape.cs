namespace Vorrel.IconTool.Shapes;

/// A shape given by any distance function.
public sealed class FuncShape(Func<float, float, float> distance) : Shape
{
    private readonly Func<float, float, float> m_distance = distance;

    public override float Distance(float x, float y) => m_distance(x, y);
}
