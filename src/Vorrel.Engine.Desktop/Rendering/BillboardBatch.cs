/*
 * Gathers particle and trail triangles in one CPU array and sends them to the device as late as it
 * can. `DrawParticles` and `DrawTrail` each call `Join` to get a write position, then `Ensure` for
 * room, then write vertices and store the new end in `m_pending`. `Join` flushes first when the
 * draw state differs. The owner must call `FlushPending` before other drawing and after the last
 * batch, or the waiting vertices come out late. `DrawGradient` flushes by itself and draws at
 * once.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Vorrel.Engine.Desktop.Rendering;

/// Camera-facing geometry built each frame into reused vertex arrays: particle quads, trail ribbons
/// and the sky gradient. Particle systems and trails drawn one after another with the same texture, sampler, tint
/// and fog are sent as one draw: their quads are in world space already, so the picture is the same, quad for quad
/// and in the same order (`FlushPending` sends what waits before anything else is drawn).
public sealed class BillboardBatch : IDisposable
{
    readonly GraphicsDevice m_device;
    // Room for the merged draws of a busy race frame (all three cars' dust, sparkles and trails: past 1,024 vertices),
    // so the array does not grow mid-race.
    VertexPositionColorTexture[] m_vertices = new VertexPositionColorTexture[8192];
    // What waits to be drawn: m_pending vertices from the start of m_vertices, and their draw state.
    int m_pending;
    /// <summary>
    /// Blend and depth states are not kept here: the waiting vertices are drawn with whatever the
    /// device has at the flush, so flush before changing those.
    /// </summary>
    BasicEffect? m_pendingEffect;
    Microsoft.Xna.Framework.Graphics.Texture2D? m_pendingTexture;
    SamplerState? m_pendingSampler;
    XnaMatrix m_pendingView;
    XnaMatrix m_pendingProjection;
    Color m_pendingTint;
    bool m_pendingFog;

    public BillboardBatch(GraphicsDevice device)
    {
        m_device = device;
    }

    /// <summary>
    /// Adds six vertices per live particle to the waiting draw; nothing reaches the device here
    /// unless `Join` has to flush an earlier state.
    /// </summary>
    public void DrawParticles(ParticleSystem ps, Camera camera, BasicEffect effect, GpuResources gpu, XnaMatrix view, XnaMatrix projection, RenderRegistry world)
    {
        ReadOnlySpan<Particle> particles = ps.liveParticles;
        // Without a texture, particles get the soft dot, while trails get plain white.
        Microsoft.Xna.Framework.Graphics.Texture2D texture = ps.material?.mainTexture is { } tex ? gpu.Texture(tex) : gpu.softDot;
        int n = Join(effect, texture, GpuResources.Sampler(ps.material?.mainTexture), view, projection, ps.material?.color ?? Color.white, world.fog);
        // Must follow `Join`, which may flush and move the write position back to 0. The count
        // includes the vertices already waiting.
        Ensure(n + particles.Length * 6);
        System.Numerics.Vector3 right = camera.transform.right, up = camera.transform.up;
        bool local = ps.main.simulationSpace == ParticleSystemSimulationSpace.Local;
        System.Numerics.Matrix4x4 toWorld = ps.transform.localToWorldMatrix;
        // Only the X scale is used, so a local-space system with uneven scale sizes its quads by
        // X. World-space particles ignore the transform.
        float scale = local ? ps.transform.lossyScale.X : 1f;
        var colorLife = ps.colorOverLifetime;
        var sizeLife = ps.sizeOverLifetime;
        for (int i = 0; i < particles.Length; i++)
        {
            Particle p = particles[i];
            float age = p.normalizedAge;
            System.Numerics.Vector3 center = local ? System.Numerics.Vector3.Transform(p.position, toWorld) : p.position;
            // The multiplier runs linearly over the particle's life: from 1 to 0 at age 0.25 it is
            // 0.75.
            float size = p.startSize * scale * (sizeLife.enabled ? sizeLife.startMultiplier + (sizeLife.endMultiplier - sizeLife.startMultiplier) * age : 1f);
            Color color = colorLife.enabled ? p.startColor * Color.LerpUnclamped(colorLife.startColor, colorLife.endColor, age) : p.startColor;
            float angle = p.rotation * MathF.PI / 180f;
            // Half the size, turned by the rotation in the camera's plane. Size 2 at 90 degrees
            // gives c = 0 and s = 1, so ax = up and ay = -right: a quarter turn with each edge 1
            // unit from the centre.
            float c = MathF.Cos(angle) * size * 0.5f, s = MathF.Sin(angle) * size * 0.5f;
            System.Numerics.Vector3 ax = right * c + up * s, ay = up * c - right * s;
            Quad(ref n, center, ax, ay, color.ToXna());
        }
        // Stored only after the loop; until then the waiting draw does not include the new quads.
        m_pending = n;
    }

    /// Starts or continues the waiting draw with this state; returns where the new vertices go.
    int Join(BasicEffect effect, Microsoft.Xna.Framework.Graphics.Texture2D texture, SamplerState sampler, XnaMatrix view, XnaMatrix projection, Color tint, bool fog)
    {
        // Effect, texture and sampler are compared by reference, the rest by value. Any state that
        // affects the draw and is added later must be compared here and stored below, or batches
        // that differ in it would merge.
        if (m_pending > 0 && (!ReferenceEquals(effect, m_pendingEffect) || !ReferenceEquals(texture, m_pendingTexture) || !ReferenceEquals(sampler, m_pendingSampler)
            || view != m_pendingView || projection != m_pendingProjection || tint != m_pendingTint || fog != m_pendingFog))
        {
            FlushPending();
        }
        // Reached with 0 after a flush or when nothing was waiting; the old state then has no
        // vertices and can be overwritten.
        if (m_pending == 0)
        {
            m_pendingEffect = effect;
            m_pendingTexture = texture;
            m_pendingSampler = sampler;
            m_pendingView = view;
            m_pendingProjection = projection;
            m_pendingTint = tint;
            m_pendingFog = fog;
        }
        return m_pending;
    }

    /// Draws what waits, if anything.
    public void FlushPending()
    {
        int n = m_pending;
        // Reset first, so the next `Join` starts at vertex 0; the count to draw is in `n`.
        m_pending = 0;
        if (n > 0)
        {
            Flush(m_pendingEffect!, m_pendingTexture!, m_pendingSampler!, XnaMatrix.Identity, m_pendingView, m_pendingProjection, n, m_pendingTint, m_pendingFog);
        }
        // Drops the references; `Join` fills them again before the next vertices are counted.
        m_pendingEffect = null;
        m_pendingTexture = null;
        m_pendingSampler = null;
    }

    /// <summary>
    /// Builds a ribbon from the transform's present position back through the stored points, one
    /// camera-facing quad per segment.
    /// </summary>
    public void DrawTrail(TrailRenderer trail, Camera camera, BasicEffect effect, GpuResources gpu, XnaMatrix view, XnaMatrix projection, RenderRegistry world)
    {
        int count = trail.positionCount;
        if (count == 0)
        {
            return;
        }
        Material? material = trail.sharedMaterial;
        int n = Join(effect, material?.mainTexture is { } tex ? gpu.Texture(tex) : gpu.white, GpuResources.Sampler(material?.mainTexture), view, projection, material?.color ?? Color.white, world.fog);
        // Covers the `count` segments the loop can write, at six vertices each; skipped segments
        // leave no gap because `n` moves only on a write.
        Ensure(n + (count + 1) * 6);
        System.Numerics.Vector3 eye = camera.transform.position;
        System.Numerics.Vector3 head = trail.transform.position;
        int points = count + 1;
        // Stored points run from oldest (0) to newest. With 3 points the segments are head to 2, 2
        // to 1 and 1 to 0.
        for (int i = 0; i + 1 < points; i++)
        {
            // Point 0 is the head; older points follow.
            System.Numerics.Vector3 a = i == 0 ? head : trail.GetPosition(count - i);
            System.Numerics.Vector3 b = trail.GetPosition(count - 1 - i);
            // Age as a share of the trail's lifetime: 0.5 s of 2 s gives 0.25. The floor of 0.0001
            // avoids a division by zero when the time is 0.
            float ta = i == 0 ? 0f : Math.Clamp(trail.GetAge(count - i) / Math.Max(0.0001f, trail.time), 0f, 1f);
            float tb = Math.Clamp(trail.GetAge(count - 1 - i) / Math.Max(0.0001f, trail.time), 0f, 1f);
            System.Numerics.Vector3 along = b - a;
            // A segment shorter than about 0.00001 has no usable direction, as when the head still
            // sits on the newest point.
            if (along.LengthSquared() < 1e-10f)
            {
                continue;
            }
            // Perpendicular to both the segment and the line to the eye, which turns the ribbon's
            // flat side to the camera.
            System.Numerics.Vector3 side = System.Numerics.Vector3.Cross(along, eye - a);
            float length = side.Length();
            // The cross product vanishes when the segment points straight at the eye; dividing by
            // its length would give invalid positions.
            if (length < 1e-8f)
            {
                continue;
            }
            side /= length;
            // Half widths, since each edge is offset from the centre line: width 1 to 0 at 0.25
            // gives 0.375 per side.
            float wa = Lerp(trail.startWidth, trail.endWidth, ta) * 0.5f, wb = Lerp(trail.startWidth, trail.endWidth, tb) * 0.5f;
            var ca = Color.LerpUnclamped(trail.startColor, trail.endColor, ta).ToXna();
            var cb = Color.LerpUnclamped(trail.startColor, trail.endColor, tb).ToXna();
            // Two triangles that share the edge from a's minus side to b's plus side. U follows
            // the age from head to tail, V goes across the ribbon.
            m_vertices[n++] = new VertexPositionColorTexture((a + side * wa).ToXna(), ca, new XnaVector2(ta, 0f));
            m_vertices[n++] = new VertexPositionColorTexture((a - side * wa).ToXna(), ca, new XnaVector2(ta, 1f));
            m_vertices[n++] = new VertexPositionColorTexture((b + side * wb).ToXna(), cb, new XnaVector2(tb, 0f));
            m_vertices[n++] = new VertexPositionColorTexture((b + side * wb).ToXna(), cb, new XnaVector2(tb, 0f));
            m_vertices[n++] = new VertexPositionColorTexture((a - side * wa).ToXna(), ca, new XnaVector2(ta, 1f));
            m_vertices[n++] = new VertexPositionColorTexture((b - side * wb).ToXna(), cb, new XnaVector2(tb, 1f));
        }
        m_pending = n;
    }

    /// A vertical gradient over the whole viewport, behind everything.
    public void DrawGradient(BasicEffect effect, GpuResources gpu, Color top, Color bottom)
    {
        // The gradient writes from vertex 0 and would overwrite what waits.
        FlushPending();
        Ensure(6);
        var t = top.ToXna();
        var b = bottom.ToXna();
        // With identity matrices these corners are already clip-space positions, so -1 to 1 fills
        // the viewport.
        m_vertices[0] = new VertexPositionColorTexture(new XnaVector3(-1f, 1f, 0f), t, XnaVector2.Zero);
        m_vertices[1] = new VertexPositionColorTexture(new XnaVector3(1f, 1f, 0f), t, XnaVector2.Zero);
        m_vertices[2] = new VertexPositionColorTexture(new XnaVector3(-1f, -1f, 0f), b, XnaVector2.Zero);
        m_vertices[3] = new VertexPositionColorTexture(new XnaVector3(1f, 1f, 0f), t, XnaVector2.Zero);
        m_vertices[4] = new VertexPositionColorTexture(new XnaVector3(1f, -1f, 0f), b, XnaVector2.Zero);
        m_vertices[5] = new VertexPositionColorTexture(new XnaVector3(-1f, -1f, 0f), b, XnaVector2.Zero);
        // `Flush` overwrites these on the shared effect, so they are saved and put back. The tint,
        // texture and world matrix are not restored.
        XnaMatrix view = effect.View, projection = effect.Projection;
        bool fog = effect.FogEnabled;
        // No depth test or write, so later geometry is not hidden by the gradient. Depth goes back
        // to Default below; the blend state stays Opaque.
        m_device.DepthStencilState = DepthStencilState.None;
        m_device.BlendState = BlendState.Opaque;
        effect.FogEnabled = false;
        Flush(effect, gpu.white, SamplerState.PointClamp, XnaMatrix.Identity, XnaMatrix.Identity, XnaMatrix.Identity, 6, Color.white, false);
        effect.View = view;
        effect.Projection = projection;
        effect.FogEnabled = fog;
        m_device.DepthStencilState = DepthStencilState.Default;
    }

    /// <summary>
    /// Writes two triangles around centre `c`; `ax` and `ay` are half edges. The texture's top row
    /// (V = 0) lies on the +ay side. The caller must have ensured room for six vertices.
    /// </summary>
    void Quad(ref int n, System.Numerics.Vector3 c, System.Numerics.Vector3 ax, System.Numerics.Vector3 ay, Microsoft.Xna.Framework.Color color)
    {
        XnaVector3 p00 = (c - ax - ay).ToXna(), p10 = (c + ax - ay).ToXna(), p01 = (c - ax + ay).ToXna(), p11 = (c + ax + ay).ToXna();
        m_vertices[n++] = new VertexPositionColorTexture(p01, color, new XnaVector2(0f, 0f));
        m_vertices[n++] = new VertexPositionColorTexture(p11, color, new XnaVector2(1f, 0f));
        m_vertices[n++] = new VertexPositionColorTexture(p00, color, new XnaVector2(0f, 1f));
        m_vertices[n++] = new VertexPositionColorTexture(p11, color, new XnaVector2(1f, 0f));
        m_vertices[n++] = new VertexPositionColorTexture(p10, color, new XnaVector2(1f, 1f));
        m_vertices[n++] = new VertexPositionColorTexture(p00, color, new XnaVector2(0f, 1f));
    }

    /// <summary>
    /// Draws from the start of `m_vertices` and leaves `m_pending` alone. Vertex colour and
    /// texturing must already be enabled on the effect, as they are not set here.
    /// </summary>
    void Flush(BasicEffect effect, Microsoft.Xna.Framework.Graphics.Texture2D texture, SamplerState sampler, XnaMatrix worldMatrix, XnaMatrix view, XnaMatrix projection, int vertexCount, Color tint, bool fog)
    {
        if (vertexCount == 0)
        {
            return;
        }
        effect.World = worldMatrix;
        effect.View = view;
        effect.Projection = projection;
        effect.Texture = texture;
        effect.DiffuseColor = tint.Rgb();
        effect.Alpha = tint.a;
        effect.FogEnabled = fog;
        // Timed as GL work, which the frame statistics subtract from our own CPU time.
        long gl = GlTime.Begin();
        m_device.SamplerStates[0] = sampler;
        m_device.RasterizerState = RasterizerState.CullNone;
        foreach (EffectPass pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            m_device.DrawUserPrimitives(PrimitiveType.TriangleList, m_vertices, 0, vertexCount / 3);
        }
        GlTime.End(gl);
    }

    /// <summary>
    /// `count` is the total length needed, not the extra. From 8192, asking for 9000 gives 16384
    /// and asking for 20000 gives 20000.
    /// </summary>
    void Ensure(int count)
    {
        if (m_vertices.Length < count)
        {
            // What waits is kept.
            Array.Resize(ref m_vertices, Math.Max(count, m_vertices.Length * 2));
        }
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Nothing to release: the device comes from the caller and the vertices are a managed array.
    /// Waiting vertices are not drawn.
    /// </summary>
    public void Dispose()
    {
    }
}
