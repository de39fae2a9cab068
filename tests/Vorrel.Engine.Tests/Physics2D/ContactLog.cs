/*
 * Records the physics callbacks of the objects that carry it, so that tests can compare what
 * happened and in which order. All instances append to the same static lists, which outlive a
 * single test, so a test calls Clear before it builds its scene. Afterwards it reads the raw
 * journal, or Folded when the number of stay callbacks doesn't matter.
 */
namespace Vorrel.Engine.Tests.Physics;

/// Writes every physics callback it receives into a shared journal, as "object.Phase(other)".
public class ContactLog : Component
{
    public static readonly List<string> journal = new();
    public static readonly List<Collision2D> collisions = new();
    public static readonly List<Vector2> enterVelocities = new();
    /// <summary>
    /// Filled only when an enter has at least one contact point, so an index here matches
    /// enterVelocities only while each recorded enter had one.
    /// </summary>
    public static readonly List<Vector2> enterNormals = new();

    protected override void OnTriggerEnter2D(Collider2D other) => journal.Add($"{gameObject.name}.TriggerEnter({other.gameObject.name})");
    protected override void OnTriggerStay2D(Collider2D other) => journal.Add($"{gameObject.name}.TriggerStay({other.gameObject.name})");
    protected override void OnTriggerExit2D(Collider2D other) => journal.Add($"{gameObject.name}.TriggerExit({other.gameObject.name})");

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        journal.Add($"{gameObject.name}.CollisionEnter({collision.gameObject.name})");
        enterVelocities.Add(collision.relativeVelocity);
        if (collision.contactCount > 0)
        {
            enterNormals.Add(collision.GetContact(0).normal);
        }
    }

    protected override void OnCollisionStay2D(Collision2D collision) => journal.Add($"{gameObject.name}.CollisionStay({collision.gameObject.name})");
    protected override void OnCollisionExit2D(Collision2D collision) => journal.Add($"{gameObject.name}.CollisionExit({collision.gameObject.name})");

    public static void Clear()
    {
        journal.Clear();
        collisions.Clear();
        enterVelocities.Clear();
        enterNormals.Clear();
    }

    /// The journal with runs of identical stay entries folded into one.
    public static List<string> Folded()
    {
        var result = new List<string>();
        foreach (string entry in journal)
        {
            // Enter, Stay, Stay, Exit becomes Enter, Stay, Exit. Only a stay equal to the entry
            // just before it is dropped, so repeated enters or exits remain visible, as do the
            // alternating stays of two objects.
            if (entry.Contains("Stay") && result.Count > 0 && result[^1] == entry)
            {
                continue;
            }
            result.Add(entry);
        }
        return result;
    }
}
