/*
 * Walks the sorted canvases and their draw lists and turns each graphic into textured sprites in
 * one queue. Images and raw images end in Quad, which maps a source rectangle onto the screen and
 * swaps in the atlas page where it can; texts are laid out by a cached TextLayout, and the font
 * writes their glyphs into the same queue. Only when all items are queued does Draw open the
 * batch, flush the queue into it and close it. Draw must set m_height first, because ToScreen
 * flips y with it. Decompose keeps its last result, shared by all the drawing methods.
 */
using System.Runtime.CompilerServices;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using Vorrel.Engine.Desktop.Rendering;
using Vorrel.Engine.Desktop.Text;
using Vorrel.Engine.EventSystems;
using Vorrel.Engine.UI;
using UIText = Vorrel.Engine.UI.Text;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Vorrel.Engine.Desktop.UI;

/// Draws the UI system's canvases over the world with one SpriteBatch: images (simple, nine-sliced
/// and horizontally or vertically filled), raw images, and texts through FontStashSharp, each with its
/// canvas-group alpha, in canvas order and hierarchy order. Canvas space is screen pixels with y up;
/// the batch works with y down, so every point is flipped once here.
public sealed class UIRenderer : ITextMeasurer, IDisposable
{
    readonly GraphicsDevice m_device;
    readonly SpriteBatch m_batch;
    readonly UIAtlas m_atlas;
    readonly UISpriteQueue m_queue;
    readonly GpuResources m_gpu;
    readonly FontLibrary m_fonts;
    /// <summary>
    /// One layout per text object, so that an unchanged text is not broken into lines again each
    /// frame. The table holds its keys weakly: a layout goes when its text is collected, and needs
    /// no removal here.
    /// </summary>
    readonly ConditionalWeakTable<UIText, TextLayout> m_layouts = new();
    // Fonts (a face at a size) whose digits are on the glyph atlas already.
    readonly HashSet<DynamicSpriteFont> m_digitsReady = new(ReferenceEqualityComparer.Instance);
    readonly GlyphWarmer m_warmer;
    /// <summary>
    /// Screen height of the current Draw, from which ToScreen subtracts y.
    /// </summary>
    int m_height;

    public UIRenderer(GraphicsDevice device, GpuResources gpu, FontLibrary fonts)
    {
        m_device = device;
        m_batch = new SpriteBatch(device);
        m_atlas = new UIAtlas(device);
        m_queue = new UISpriteQueue(device);
        m_warmer = new GlyphWarmer(device);
        m_gpu = gpu;
        m_fonts = fonts;
    }

    public System.Numerics.Vector2 Measure(UIText text, float maxWidth) => TextLayout.Measure(text, m_fonts, maxWidth);

    public void Draw(UISystem ui, int width, int height)
    {
        m_height = height;
        // Set ahead of the early return, so the UI has a measurer even in a frame without
        // canvases.
        ui.textMeasurer = this;
        IReadOnlyList<Canvas> canvases = ui.sortedCanvases;
        if (canvases.Count == 0)
        {
            return;
        }
        m_device.Viewport = new Viewport(0, 0, width, height);
        m_queue.Begin(width, height);
        // Stays null when no runtime is current, and then no input field matches it and no caret
        // is drawn.
        GameObject? selected = Runtime.hasCurrent ? EventSystem.current.currentSelectedGameObject : null;
        for (int c = 0; c < canvases.Count; c++)
        {
            Canvas canvas = canvases[c];
            IReadOnlyList<UIDrawItem> items = ui.DrawList(canvas);
            for (int i = 0; i < items.Count; i++)
            {
                UIDrawItem item = items[i];
                // Items are queued in list order, so a later one covers an earlier one where they
                // overlap. A graphic of any other type is passed over.
                switch (item.graphic)
                {
                    case Image image:
                        DrawImage(image, item.alpha);
                        break;
                    case RawImage raw:
                        DrawRaw(raw, item.alpha);
                        break;
                    case UIText text:
                        DrawText(text, canvas.scaleFactor, item.alpha, selected);
                        break;
                }
            }
        }
        m_batch.Begin(SpriteSortMode.Deferred, BlendState.NonPremultiplied, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        m_queue.Flush(m_batch);
        // In deferred mode the batch holds its sprites until End, so the timer is put around that
        // call and not around the queueing.
        long gl = GlTime.Begin();
        m_batch.End();
        GlTime.End(gl);
    }

    void DrawImage(Image image, float alpha)
    {
        RectTransform rt = image.rectTransform;
        Rect r = rt.rect;
        XnaColor color = Tint(image.color * image.stateTint, alpha);
        // Leaves before a texture is requested, and guarantees the positive height that the aspect
        // test below divides by.
        if (color.A == 0 || r.width <= 0f || r.height <= 0f)
        {
            return;
        }
        System.Numerics.Matrix4x4 m = rt.localToWorldMatrix;
        Sprite? sprite = image.sprite;
        // Without a sprite the image is a plain coloured rectangle: one pixel of the white
        // texture, stretched and tinted.
        XnaTexture texture = sprite is null ? m_gpu.white : m_gpu.Texture(sprite.texture);
        Rect source = sprite is null ? new Rect(0, 0, 1, 1) : sprite.rect;
        if (image.preserveAspect && sprite is not null && source.height > 0f)
        {
            // Shrinks the side that is too long and centres the rest. A 100 × 50 sprite (aspect 2)
            // in a 300 × 100 rectangle (aspect 3) gets a width of 200, with 50 free on each side.
            float aspect = source.width / source.height;
            if (r.width / r.height > aspect)
            {
                float w = r.height * aspect;
                r = new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
            }
            else
            {
                float h = r.width / aspect;
                r = new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
            }
        }
        switch (image.type)
        {
            // A sliced image whose sprite has no border falls through to the plain quad in the
            // default case.
            case ImageType.Sliced when sprite is not null && sprite.border != default:
                DrawSliced(texture, sprite, r, m, color, image.pixelsPerUnitMultiplier);
                break;
            case ImageType.Filled:
            {
                float f = image.fillAmount;
                if (f <= 0f)
                {
                    return;
                }
                // Element and source are cut by the same fraction, so filling uncovers the picture
                // and does not squeeze it. At 0.25 with origin 1, a 200 wide image shows the last
                // 50 units and the last quarter of the sprite. Origin 1 is the right end, or the
                // top for a vertical fill, since y points up in both rectangles.
                Rect local = r, src = source;
                if (image.fillMethod == FillMethod.Horizontal)
                {
                    local.width *= f;
                    src.width *= f;
                    if (image.fillOrigin == 1)
                    {
                        local.x = r.xMax - local.width;
                        src.x = source.xMax - src.width;
                    }
                }
                else
                {
                    local.height *= f;
                    src.height *= f;
                    if (image.fillOrigin == 1)
                    {
                        local.y = r.yMax - local.height;
                        src.y = source.yMax - src.height;
                    }
                }
                if (sprite is not null && sprite.border != default)
                {
                    // A nine-sliced sprite fills as a shorter panel, so a gauge keeps its rounded ends.
                    DrawSliced(texture, sprite, local, m, color, image.pixelsPerUnitMultiplier);
                }
                else
                {
                    Quad(texture, src, sprite is null ? 1 : sprite.texture.height, local, m, color);
                }
                break;
            }
            default:
                Quad(texture, source, sprite is null ? 1 : sprite.texture.height, r, m, color);
                break;
        }
    }

    /// <summary>
    /// Cuts the panel into a 3 × 3 grid: corners keep their size, edges stretch along one axis and
    /// the middle along both. The border is read as X left, Y bottom, Z right and W top.
    /// </summary>
    void DrawSliced(XnaTexture texture, Sprite sprite, Rect r, System.Numerics.Matrix4x4 m, XnaColor color, float multiplier)
    {
        System.Numerics.Vector4 b = sprite.border;
        // A higher multiplier gives thinner borders on the element; the floor of 0.01 keeps 0 from
        // dividing by zero. The cuts in the sprite further down use the unscaled border, as they
        // are in texture pixels.
        float k = 1f / Math.Max(0.01f, multiplier);
        float left = b.X * k, bottom = b.Y * k, right = b.Z * k, top = b.W * k;
        // Corners shrink together when the rectangle is smaller than the borders.
        float fitX = left + right > r.width ? r.width / (left + right) : 1f;
        float fitY = bottom + top > r.height ? r.height / (bottom + top) : 1f;
        // Each axis has its own factor: borders of 20 and 20 in a width of 30 get 0.75 and become
        // 15 and 15, which leaves a middle column of zero width.
        left *= fitX;
        right *= fitX;
        bottom *= fitY;
        top *= fitY;
        Rect s = sprite.rect;
        int th = sprite.texture.height;
        // Four cut lines per axis bound three cells, and cell i on the element takes its picture
        // from cell i of the sprite.
        Span<float> lx = [r.xMin, r.xMin + left, r.xMax - right, r.xMax];
        Span<float> ly = [r.yMin, r.yMin + bottom, r.yMax - top, r.yMax];
        Span<float> sx = [s.xMin, s.xMin + b.X, s.xMax - b.Z, s.xMax];
        Span<float> sy = [s.yMin, s.yMin + b.Y, s.yMax - b.W, s.yMax];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                Rect local = Rect.MinMaxRect(lx[i], ly[j], lx[i + 1], ly[j + 1]);
                Rect src = Rect.MinMaxRect(sx[i], sy[j], sx[i + 1], sy[j + 1]);
                // Empty cells have to be dropped here, because Quad raises a source to at least
                // one pixel and would draw something for them.
                if (local.width > 0f && local.height > 0f && src.width > 0f && src.height > 0f)
                {
                    Quad(texture, src, th, local, m, color);
                }
            }
        }
    }

    void DrawRaw(RawImage raw, float alpha)
    {
        RectTransform rt = raw.rectTransform;
        XnaColor color = Tint(raw.color * raw.stateTint, alpha);
        if (color.A == 0)
        {
            return;
        }
        XnaTexture texture = raw.texture is null ? m_gpu.white : m_gpu.Texture(raw.texture);
        Rect uv = raw.uvRect;
        int w = raw.texture?.width ?? 1, h = raw.texture?.height ?? 1;
        // uvRect is in fractions of the texture and becomes pixels here. It may reach past the
        // texture: x 0.5 with width 1 on a texture 256 wide gives 128 to 384, which Quad then
        // keeps off the atlas.
        var source = new Rect(uv.x * w, uv.y * h, uv.width * w, uv.height * h);
        Quad(texture, source, h, rt.rect, rt.localToWorldMatrix, color);
    }

    void DrawText(UIText text, float canvasScale, float alpha, GameObject? selected)
    {
        RectTransform rt = text.rectTransform;
        XnaColor baseColor = Tint(text.color * text.stateTint, alpha);
        Rect r = rt.rect;
        TextLayout layout = m_layouts.GetOrCreateValue(text);
        // Runs even for a fully transparent text, because the caret below reads its position from
        // the layout. Digits need checking only after a new layout, since the pieces and their
        // fonts are otherwise the same.
        if (layout.Update(text, m_fonts, canvasScale, r.width, r.height))
        {
            ReadyDigits(layout);
        }
        System.Numerics.Matrix4x4 m = rt.localToWorldMatrix;
        Decompose(m, out float rotation, out XnaVector2 scale);
        // The layout is in pixels at the canvas scale; any extra scale of the element (a punch) is applied on top.
        XnaVector2 extra = new(scale.X / canvasScale, scale.Y / canvasScale);
        float inv = 1f / canvasScale;
        if (baseColor.A > 0)
        {
            IReadOnlyList<TextPiece> pieces = layout.pieces;
            for (int i = 0; i < pieces.Count; i++)
            {
                TextPiece p = pieces[i];
                // Layout pixels go back to element units through `inv`, and y is taken from the
                // top edge because the layout counts downwards.
                XnaVector2 at = ToScreen(m, r.xMin + p.x * inv, r.yMax - p.y * inv);
                // A run's own colour replaces the text's colour but still takes its alpha, so
                // fading the text fades coloured runs too.
                XnaColor color = p.color is { } c ? Tint(c * text.stateTint, alpha * (text.color.a)) : baseColor;
                p.font.DrawText(m_queue, new StringSegment(p.source, p.start, p.length), at, color, rotation, XnaVector2.Zero, extra);
            }
        }
        // The caret shows only for the text component of a focused, selected input field, and
        // blinks on unscaled time: at 3.2 s the product is 6 (even, shown), at 3.6 s it is 7
        // (hidden).
        InputField? field = text.transform.parent?.gameObject.GetComponent<InputField>();
        if (field is not null && field.isFocused && ReferenceEquals(field.textComponent, text) && ReferenceEquals(selected, field.gameObject)
            && ((int)(Time.unscaledTime * 2f) & 1) == 0)
        {
            System.Numerics.Vector2 caret = layout.caret;
            // The bar stands 2 units after the last character and covers the middle 70% of the
            // line, with 15% free below and above. Its width is 3 pixels at the canvas scale but
            // at least 2 units: 3 units at scale 1, 2 units at scale 2.
            var bar = new Rect(r.xMin + caret.X * inv + 2f, r.yMax - (caret.Y + layout.caretHeight) * inv + layout.caretHeight * inv * 0.15f, Math.Max(2f, 3f * inv), layout.caretHeight * inv * 0.7f);
            Quad(m_gpu.white, new Rect(0, 0, 1, 1), 1, bar, m, Tint(text.color, alpha));
        }
    }

    /// A number shown in a font puts all ten digits on the glyph atlas at once: a counter or speedometer reaching
    /// a digit it never showed (a coin total passing 250 mid-race) then draws it without making the glyph.
    void ReadyDigits(TextLayout layout)
    {
        IReadOnlyList<TextPiece> pieces = layout.pieces;
        for (int i = 0; i < pieces.Count; i++)
        {
            TextPiece p = pieces[i];
            // The font is tested first, so text in a font that is already done is not searched for
            // digits again.
            if (m_digitsReady.Contains(p.font) || p.source.AsSpan(p.start, p.length).IndexOfAnyInRange('0', '9') < 0)
            {
                continue;
            }
            m_digitsReady.Add(p.font);
            p.font.DrawText(m_warmer, "0123456789", XnaVector2.Zero, XnaColor.White);
        }
    }

    /// Takes glyphs drawn and shows nothing: FontStashSharp puts a glyph on its atlas when it is first drawn.
    sealed class GlyphWarmer(GraphicsDevice device) : IFontStashRenderer
    {
        /// <summary>
        /// FontStashSharp takes the device from its renderer to create the atlas textures, so this
        /// has to be the real one.
        /// </summary>
        public GraphicsDevice GraphicsDevice => device;

        /// <summary>
        /// Empty because the glyph is on the atlas by the time this is called.
        /// </summary>
        public void Draw(XnaTexture texture, XnaVector2 pos, XnaRectangle? src, XnaColor color, float rotation, XnaVector2 scale, float depth)
        {
        }
    }

    /// Draws `source` (texture pixels, bottom-left origin) over `local` (the element's space).
    void Quad(XnaTexture texture, Rect source, int textureHeight, Rect local, System.Numerics.Matrix4x4 m, XnaColor color)
    {
        Decompose(m, out float rotation, out XnaVector2 scale);
        XnaVector2 topLeft = ToScreen(m, local.xMin, local.yMax);
        // Flips the source to a top-left origin: pixels 10 to 30 of a texture 64 high start at row
        // 34. The minimum of one pixel also keeps the division below from dividing by zero.
        var src = new XnaRectangle((int)MathF.Round(source.x), textureHeight - (int)MathF.Round(source.yMax), Math.Max(1, (int)MathF.Round(source.width)), Math.Max(1, (int)MathF.Round(source.height)));
        // The batch takes a factor per source pixel, not a size: 100 units at matrix scale 2 from
        // 50 source pixels give 4.
        var size = new XnaVector2(local.width * scale.X / src.Width, local.height * scale.Y / src.Height);
        // A source reaching past the texture's edge (a scrolled shine band) must read the texture's own clamped edge,
        // not its neighbours on the atlas page.
        bool inside = src.X >= 0 && src.Y >= 0 && src.Right <= texture.Width && src.Bottom <= texture.Height;
        // Find may copy the texture onto the page at its first use. `at` is where the texture's
        // own pixels begin there, so offsetting the source is enough, and the screen position and
        // size stay as they are.
        if (inside && m_atlas.Find(texture, out XnaTexture page, out Microsoft.Xna.Framework.Point at))
        {
            texture = page;
            src.Offset(at);
        }
        m_queue.Add(texture, topLeft, src, color, rotation, size);
    }

    /// <summary>
    /// Takes a point in element space through the matrix and turns y over: on a screen 720 high,
    /// canvas y 700 becomes 20.
    /// </summary>
    XnaVector2 ToScreen(System.Numerics.Matrix4x4 m, float x, float y)
    {
        System.Numerics.Vector3 p = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(x, y, 0f), m);
        return new XnaVector2(p.X, m_height - p.Y);
    }

    // The last matrix's rotation and scale: a panel's nine slices, and an element's quads and texts, share one.
    int m_d11, m_d12, m_d21, m_d22;
    /// <summary>
    /// False until the first matrix has been stored, as the zeroed fields would otherwise match a
    /// matrix whose four values are 0.
    /// </summary>
    bool m_dKnown;
    float m_dRotation;
    XnaVector2 m_dScale;

    void Decompose(System.Numerics.Matrix4x4 m, out float rotation, out XnaVector2 scale)
    {
        // Position has no part in rotation or scale, so only these four values form the key.
        // Comparing bits lets a NaN match itself; 0 and -0 count as different, which costs only a
        // recalculation.
        int b11 = BitConverter.SingleToInt32Bits(m.M11), b12 = BitConverter.SingleToInt32Bits(m.M12);
        int b21 = BitConverter.SingleToInt32Bits(m.M21), b22 = BitConverter.SingleToInt32Bits(m.M22);
        if (!m_dKnown || b11 != m_d11 || b12 != m_d12 || b21 != m_d21 || b22 != m_d22)
        {
            DecomposeNow(m, out m_dRotation, out m_dScale);
            m_dKnown = true;
            m_d11 = b11;
            m_d12 = b12;
            m_d21 = b21;
            m_d22 = b22;
        }
        rotation = m_dRotation;
        scale = m_dScale;
    }

    static void DecomposeNow(System.Numerics.Matrix4x4 m, out float rotation, out XnaVector2 scale)
    {
        // The first two matrix rows are where the element's x and y axes end up, so their lengths
        // are the scales. A quarter turn at scale 2 has M11 = 0 and M12 = 2, which gives sx 2 and
        // a rotation of -π/2.
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        // y flips between canvas and batch space, so the angle turns the other way.
        rotation = -MathF.Atan2(m.M12, m.M11);
        scale = new XnaVector2(sx, sy);
    }

    /// <summary>
    /// Only alpha is multiplied, 0.8 at group alpha 0.5 giving 0.4; the colour channels stay as
    /// they are, which the non-premultiplied blending in Draw expects.
    /// </summary>
    static XnaColor Tint(Color c, float alpha) => (c with { a = c.a * alpha }).ToXna();

    /// <summary>
    /// The GPU resources and the font library were handed in by the caller and are left alone here.
    /// </summary>
    public void Dispose()
    {
        m_batch.Dispose();
        m_atlas.Dispose();
    }
}
