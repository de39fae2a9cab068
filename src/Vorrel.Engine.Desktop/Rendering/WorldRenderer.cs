/*
 * Renders one frame for all cameras each time Draw is called. StaticBatches.Update runs first, as
 * it settles which renderers are covered by a batch; Prepare then makes GPU copies, and DrawCamera
 * runs once per camera in depth order. Each camera pass draws uncovered opaque submeshes at once,
 * then the batches, and collects transparent items in m_transparent to sort and draw last. Meshes
 * and batches alike end in DrawBuffers, which uses the view, light and fog that SetupLighting left
 * in the shared m_effect.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Vorrel.Engine.Desktop.Rendering;

/// Draws the world of the render registry for each enabled camera, in camera depth order: sky or
/// clear colour, opaque submeshes, then transparent submeshes, particles and trails back to front.
/// Lighting is BasicEffect's: the first directional light, the ambient colour and linear fog.
public sealed class WorldRenderer : IDisposable
{
    static readonly RasterizerState m_cullBack = new() { CullMode = CullMode.CullCounterClockwiseFace, ScissorTestEnable = false };

    readonly GraphicsDevice m_device;
    readonly GpuResources m_gpu;
    readonly BasicEffect m_effect;
    readonly BasicEffect m_sprites;
    readonly List<Camera> m_cameras = new();
    /// <summary>
    /// Refilled for each camera, since the distances in it are measured from that camera.
    /// </summary>
    readonly List<TransparentItem> m_transparent = new();
    readonly BillboardBatch m_billboards;
    readonly StaticBatches m_static = new();

    public WorldRenderer(GraphicsDevice device, GpuResources gpu)
    {
        m_device = device;
        m_gpu = gpu;
        m_effect = new BasicEffect(device);
        m_sprites = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        m_billboards = new BillboardBatch(device);
    }

    /// Draws every camera into the current render target of `width` × `height` pixels.
    public void Draw(RenderRegistry world, int width, int height)
    {
        // Reset per frame, not per camera: a renderer outside two cameras' views adds 2, and a
        // culled batch adds 1 however many members it has.
        culled = 0;
        m_static.Update(world);
        Prepare(world);
        m_cameras.Clear();
        // Sorted in a list of its own, so the registry's order stays untouched.
        m_cameras.AddRange(world.cameras);
        // Stable insertion sort by depth: lower depth draws first.
        for (int i = 1; i < m_cameras.Count; i++)
        {
            Camera key = m_cameras[i];
            int j = i - 1;
            // The strict comparison stops at equal depth, which keeps registry order among equals:
            // depths 1, 0a, 0b become 0a, 1, 0b and then 0a, 0b, 1.
            while (j >= 0 && m_cameras[j].depth > key.depth)
            {
                m_cameras[j + 1] = m_cameras[j];
                j--;
            }
            m_cameras[j + 1] = key;
        }
        foreach (Camera camera in m_cameras)
        {
            DrawCamera(world, camera, width, height);
        }
        // Each pass leaves its camera's rectangle as the viewport, so the whole target is set
        // again for what is drawn next.
        m_device.Viewport = new Viewport(0, 0, width, height);
    }

    /// Everything in the world gets its GPU copies as it arrives (and a batch as it changes), drawn or not: a gem
    /// first drawn on its own or a particle texture first shown mid-race no longer makes them on that frame.
    void Prepare(RenderRegistry world)
    {
        // Stands before the early return because a batch can change on a frame when nothing
        // arrives.
        foreach (StaticBatches.Batch batch in m_static.all)
        {
            BatchBuffers.For(m_device, batch);
        }
        // The walk over the world is made only when the arrivals count differs from the last one
        // prepared. A mesh or texture swapped in without an arrival gets its copy when DrawSubmesh
        // or DrawBuffers asks for it.
        if (world.arrivals == m_preparedArrivals)
        {
            return;
        }
        m_preparedArrivals = world.arrivals;
        foreach (Renderer r in world.renderers)
        {
            if (r is MeshRenderer mr && mr.meshFilter?.sharedMesh is { backendData: null } mesh)
            {
                m_gpu.Mesh(mesh);
            }
            foreach (Material m in r.materialSpan)
            {
                if (m?.mainTexture is { backendData: null } texture)
                {
                    m_gpu.Texture(texture);
                }
            }
        }
        foreach (ParticleSystem ps in world.particleSystems)
        {
            if (ps.material?.mainTexture is { backendData: null } texture)
            {
                m_gpu.Texture(texture);
            }
        }
    }

    /// <summary>
    /// Starts at -1 so that a count of 0 on the first frame still counts as a change.
    /// </summary>
    int m_preparedArrivals = -1;

    const float CullMargin = 0.5f;

    /// Mesh renderers left out of the last frame's camera passes, each wholly outside that camera's view.
    public int culled { get; private set; }

    void DrawCamera(RenderRegistry world, Camera camera, int width, int height)
    {
        Rect p = camera.pixelRect;
        int x = (int)MathF.Round(p.x), w = (int)MathF.Round(p.width), h = (int)MathF.Round(p.height);
        // The camera's rectangle is measured from the bottom and the viewport from the top: in a
        // target 1080 high, a rectangle at 540 with height 540 gives y = 0, the upper half.
        int y = height - (int)MathF.Round(p.y) - h;
        if (w <= 0 || h <= 0)
        {
            return;
        }
        m_device.Viewport = new Viewport(x, y, w, h);
        long gl = GlTime.Begin();
        // Depth keeps the colours already drawn and clears only depth, so this camera draws over
        // earlier ones. A flag without a case clears nothing.
        switch (camera.clearFlags)
        {
            case CameraClearFlags.Skybox:
                m_device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, camera.backgroundColor.ToXna(), 1f, 0);
                // The span is closed before the sky and a new one begun after it, so the End below
                // the switch has its own Begin.
                GlTime.End(gl);
                DrawSky(camera.backgroundColor, world.fog ? world.fogColor : camera.backgroundColor);
                gl = GlTime.Begin();
                break;
            case CameraClearFlags.SolidColor:
                m_device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, camera.backgroundColor.ToXna(), 1f, 0);
                break;
            case CameraClearFlags.Depth:
                m_device.Clear(ClearOptions.DepthBuffer, XnaColor.Transparent, 1f, 0);
                break;
        }
        GlTime.End(gl);
        XnaMatrix view = camera.worldToCameraMatrix.ToXna();
        XnaMatrix projection = camera.projectionMatrix.ToXna();
        SetupLighting(world, view, projection);

        m_transparent.Clear();
        // Opaque meshes write depth here; the transparent pass later tests against it, so the
        // opaque draws have to be finished first.
        m_device.BlendState = BlendState.Opaque;
        m_device.DepthStencilState = DepthStencilState.Default;
        System.Numerics.Matrix4x4 worldToCamera = camera.worldToCameraMatrix;
        ViewVolume sight = ViewVolume.Of(camera);
        foreach (Renderer renderer in world.renderers)
        {
            // Drawn by its batch (which has the layer and is culled as a whole): nothing of its own is needed.
            if (renderer is MeshRenderer batched && m_static.Covers(batched))
            {
                continue;
            }
            // A layer is a bit in the mask: layer 3 tests bit value 8.
            if (((1 << renderer.gameObject.layer) & camera.cullingMask) == 0)
            {
                continue;
            }
            if (renderer is TrailRenderer trail)
            {
                // View space looks along negative Z, so the sign is turned to make distance grow
                // ahead of the camera: Z = -10 gives 10. Trails are queued without a view test.
                float behind = -System.Numerics.Vector3.Transform(trail.bounds.center, worldToCamera).Z;
                m_transparent.Add(new TransparentItem(trail, null, 0, behind, trail.sortingOrder));
                continue;
            }
            if (renderer is not MeshRenderer meshRenderer)
            {
                continue;
            }
            Bounds bounds = renderer.bounds;
            // Meshes wholly outside the view are not sent (a little margin for bounds a moving mesh outgrew).
            if (!sight.MaySee(bounds, CullMargin))
            {
                culled++;
                continue;
            }
            if (meshRenderer.meshFilter?.sharedMesh is not { } mesh)
            {
                continue;
            }
            // Measured once at the centre of the bounds, so all submeshes of a renderer sort at
            // the same distance.
            float distance = -System.Numerics.Vector3.Transform(bounds.center, worldToCamera).Z;
            ReadOnlySpan<Material> materials = renderer.materialSpan;
            // Without this the clamp below would give index -1.
            if (materials.Length == 0)
            {
                continue;
            }
            for (int s = 0; s < mesh.subMeshCount; s++)
            {
                // Submeshes beyond the last material share it: with 2 materials, submesh 3 uses
                // index 1.
                Material material = materials[Math.Min(s, materials.Length - 1)];
                if (material.renderMode == RenderMode.Transparent)
                {
                    m_transparent.Add(new TransparentItem(meshRenderer, mesh, s, distance, renderer.sortingOrder));
                }
                else
                {
                    DrawSubmesh(meshRenderer.transform.localToWorldMatrix, mesh, s, material);
                }
            }
        }
        foreach (StaticBatches.Batch batch in m_static.all)
        {
            // A batch with nothing shown has only collapsed triangles and empty bounds, so it is
            // skipped before the view test.
            if (batch.shown == 0 || ((1 << batch.layer) & camera.cullingMask) == 0)
            {
                continue;
            }
            if (!sight.MaySee(batch.bounds, CullMargin))
            {
                culled++;
                continue;
            }
            BatchBuffers gpu = BatchBuffers.For(m_device, batch);
            // Members were written in world space, hence the identity matrix. The count covers the
            // whole index array; hidden members' triangles are still sent but have no area.
            DrawBuffers(System.Numerics.Matrix4x4.Identity, gpu.vertices, gpu.indices, 0, batch.triangleCount, batch.material);
        }
        foreach (ParticleSystem ps in world.particleSystems)
        {
            if (ps.particleCount > 0 && ((1 << ps.gameObject.layer) & camera.cullingMask) != 0)
            {
                // A system is sorted as one item by its transform's position, not particle by
                // particle.
                float distance = -System.Numerics.Vector3.Transform(ps.transform.position, worldToCamera).Z;
                m_transparent.Add(new TransparentItem(ps, null, 0, distance, ps.sortingOrder));
            }
        }
        // Far to near; sorting order breaks ties and lifts overlays.
        m_transparent.Sort(static (a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : b.distance.CompareTo(a.distance));
        // Depth is tested but not written: opaque meshes hide these items, but they do not hide
        // each other, so the drawing order decides what lies on top.
        m_device.BlendState = BlendState.NonPremultiplied;
        m_device.DepthStencilState = DepthStencilState.DepthRead;
        // Sorting order was compared first and distance only within equal order: order 0 at 5,
        // order 0 at 20 and order 1 at 30 are drawn as 20, 5, 30.
        foreach (TransparentItem item in m_transparent)
        {
            switch (item.component)
            {
                case MeshRenderer mr:
                    // Billboards still pending belong to items earlier in the order, so they must
                    // reach the device before this mesh.
                    m_billboards.FlushPending();
                    DrawSubmesh(mr.transform.localToWorldMatrix, item.mesh!, item.submesh, mr.materialSpan[Math.Min(item.submesh, mr.materialSpan.Length - 1)]);
                    break;
                case ParticleSystem ps:
                    m_billboards.DrawParticles(ps, camera, m_sprites, m_gpu, view, projection, world);
                    break;
                case TrailRenderer trail:
                    m_billboards.DrawTrail(trail, camera, m_sprites, m_gpu, view, projection, world);
                    break;
            }
        }
        // Billboards at the end of the list have no mesh after them to flush them, and must go out
        // before the blend state changes.
        m_billboards.FlushPending();
        m_device.BlendState = BlendState.Opaque;
        m_device.DepthStencilState = DepthStencilState.Default;
    }

    void SetupLighting(RenderRegistry world, XnaMatrix view, XnaMatrix projection)
    {
        BasicEffect e = m_effect;
        e.View = view;
        e.Projection = projection;
        e.PreferPerPixelLighting = false;
        e.SpecularColor = XnaVector3.Zero;
        e.AmbientLightColor = world.ambientLight.Rgb();
        // Only the first light in the registry counts; with none, lit materials get just ambient
        // and emission.
        Light? light = world.lights.Count > 0 ? world.lights[0] : null;
        e.DirectionalLight0.Enabled = light is not null;
        e.DirectionalLight1.Enabled = false;
        e.DirectionalLight2.Enabled = false;
        if (light is not null)
        {
            System.Numerics.Vector3 d = light.direction;
            e.DirectionalLight0.Direction = XnaVector3.Normalize(d.ToXna());
            e.DirectionalLight0.DiffuseColor = (light.color * light.intensity).Rgb();
            e.DirectionalLight0.SpecularColor = XnaVector3.Zero;
        }
        e.FogEnabled = world.fog;
        e.FogColor = world.fogColor.Rgb();
        e.FogStart = world.fogStartDistance;
        // Keeps the fog range from being empty or reversed: start 50 with end 40 gives an end of
        // 50.01.
        e.FogEnd = Math.Max(world.fogStartDistance + 0.01f, world.fogEndDistance);
        m_sprites.View = view;
        m_sprites.Projection = projection;
        m_sprites.FogEnabled = world.fog;
        m_sprites.FogColor = e.FogColor;
        // Read back from m_effect so that sprites get the same adjusted range and fade like the
        // meshes around them.
        m_sprites.FogStart = e.FogStart;
        m_sprites.FogEnd = e.FogEnd;
    }

    void DrawSubmesh(System.Numerics.Matrix4x4 world, Mesh mesh, int submesh, Material material)
    {
        // Uploads time their own GL calls.
        GpuMesh gpu = m_gpu.Mesh(mesh);
        if (gpu.vertices is null || gpu.indices is null)
        {
            return;
        }
        (int start, int triangles) = gpu.submeshes[submesh];
        DrawBuffers(world, gpu.vertices, gpu.indices, start, triangles, material);
    }

    void DrawBuffers(System.Numerics.Matrix4x4 world, VertexBuffer vertices, IndexBuffer indices, int start, int triangles, Material material)
    {
        // DrawIndexedPrimitives does not accept a count of zero.
        if (triangles == 0)
        {
            return;
        }
        // One effect serves every mesh, so each material property is set on each call; one left
        // out would carry over from the previous draw.
        BasicEffect e = m_effect;
        e.World = world.ToXna();
        e.DiffuseColor = material.color.Rgb();
        e.Alpha = material.color.a;
        e.EmissiveColor = material.emission.Rgb();
        e.LightingEnabled = material.lit;
        e.VertexColorEnabled = material.vertexColors;
        if (material.mainTexture is { } texture)
        {
            e.TextureEnabled = true;
            e.Texture = m_gpu.Texture(texture);
            m_device.SamplerStates[0] = GpuResources.Sampler(texture);
        }
        else
        {
            // The previous texture may stay assigned, as it is not sampled while this is off.
            e.TextureEnabled = false;
        }
        long gl = GlTime.Begin();
        m_device.RasterizerState = material.doubleSided ? RasterizerState.CullNone : m_cullBack;
        m_device.SetVertexBuffer(vertices);
        m_device.Indices = indices;
        foreach (EffectPass pass in e.CurrentTechnique.Passes)
        {
            // Apply sends the effect's values to the device, so it comes after every change to
            // them and before the draw.
            pass.Apply();
            m_device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, start, triangles);
        }
        GlTime.End(gl);
    }

    void DrawSky(Color top, Color bottom)
    {
        // The lower colour goes only 85% of the way: a channel of 0.2 above and 1.0 below ends at
        // 0.88.
        m_billboards.DrawGradient(m_sprites, m_gpu, top, Color.Lerp(top, bottom, 0.85f));
    }

    /// <summary>
    /// Releases what this object created; the device and m_gpu were handed in and stay with the
    /// caller.
    /// </summary>
    public void Dispose()
    {
        m_effect.Dispose();
        m_sprites.Dispose();
        m_billboards.Dispose();
        m_static.DisposeGpu();
    }

    /// <summary>
    /// The component's type picks the drawing call; mesh and submesh matter only for a MeshRenderer
    /// and are null and 0 otherwise.
    /// </summary>
    readonly record struct TransparentItem(Component component, Mesh? mesh, int submesh, float distance, int sortingOrder);
}
