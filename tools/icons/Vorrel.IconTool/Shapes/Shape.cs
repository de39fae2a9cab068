namespace Vorrel.IconTool.Shapes;

/// A 2D region given by a signed distance in pixels: negative inside, positive outside.
/// Combinations are exact outside and close enough inside for anti-aliased coverage.
public abstract class Shape
{
    public abstract float Distance(float x, float y);

    public Shape Union(params Shape[] others) => new Combined(CombineMode.Union, [this, .. others]);
    public Shape Intersect(Shape other) => new Combined(CombineMode.Intersect, [this, other]);
    public Shape Subtract(params Shape[] others) => new Combined(CombineMode.Subtract, [this, .. others]);

    /// Grows (positive) or shrinks (negative) the region; growing also rounds its corners.
    public Shape Grow(float amount) => new Offset(this, amount, false);

    /// The band of half-width <paramref name="halfWidth"/> around the outline.
    public Shape Ring(float halfWidth) => new Offset(this, halfWidth, true);

    public Shape Move(float dx, float dy) => new Transformed(this, dx, dy, 0f, 1f, 0f, 0f);

    /// Rotates by <paramref name="degrees"/> (clockwise on screen) about (cx, cy).
    public Shape Rotate(float degrees, float cx, float cy) => new Transformed(this, 0f, 0f, degrees, 1f, cx, cy);

    /// Scales uniformly about (cx, cy).
    public Shape Scale(float factor, float cx, float cy) => new Transformed(this, 0f, 0f, 0f, factor, cx, cy);

    /// Mirrors left-right about the vertical line x = cx.
    public Shape MirrorX(float cx) => new FuncShape((x, y) => Distance(2f * cx - x, y));
}
