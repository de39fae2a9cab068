/*
 * Fixes the byte layout shared by the vertex arrays and the GPU buffers filled from them; field
 * order, packing and declaration must change together.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Vorrel.Engine.Desktop.Rendering;

/// A vertex with everything BasicEffect can use at once: position, colour, normal, texture coordinate.
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct MeshVertex : IVertexType
{
    public Vector3 position;
    public Microsoft.Xna.Framework.Color color;
    public Vector3 normal;
    public Vector2 uv;

    /// <summary>
    /// Offsets add up the field sizes: position 12 bytes, colour 4, normal 12, uv 8, giving starts
    /// of 0, 12, 16 and 28 and a 36-byte vertex.
    /// </summary>
    public static readonly VertexDeclaration declaration = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(16, VertexElementFormat.Vector3, VertexElementUsage.Normal, 0),
        new VertexElement(28, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    readonly VertexDeclaration IVertexType.VertexDeclaration => declaration;
}
