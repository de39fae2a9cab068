using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// One object of an obstacle pattern: its template and how the instance is placed and set up.
public sealed class TemplateData
{
    /// The template to instantiate.
    public Template<Transform>? template;

    /// Offset from the pattern's anchor, world units.
    public Vector2 position;

    /// Local scale of the instance.
    public Vector3 scale = Vector3.One;

    /// Rotation of the instance.
    public Quaternion rotation = Quaternion.Identity;

    /// Outline for the instance's polygon collider, if it has one.
    public Vector2[] colliderPoints = [];

    /// Body type for the instance's rigid body, if it has one.
    public RigidbodyType2D isRigidbodyType = RigidbodyType2D.Dynamic;

    /// Length for the instance's bridge, if it has one.
    public float bridgeLength;

    /// An empty record, filled by the pattern data.
    public TemplateData()
    {
    }

    /// A record as the authoring tool makes it.
    public TemplateData(Template<Transform> template, Vector2 position, Vector3 scale, Quaternion rotation)
    {
        this.template = template;
        this.position = position;
        this.scale = scale;
        this.rotation = rotation;
    }
}
