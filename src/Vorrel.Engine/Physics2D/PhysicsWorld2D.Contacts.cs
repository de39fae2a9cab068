/*
 * Turns Aether's begin and end contact events into enter, stay and exit callbacks, with one
 * ContactPair record for two colliders however many fixture contacts they share. OnBeginContact
 * and OnEndContact only update the records; DispatchContacts walks them, calls the handlers and
 * lets Compact return finished pairs to the pool. Delivery goes from Deliver to DeliverToSide for
 * each collider, then to Send, with FillCollision supplying the details of a solid contact.
 * Handlers run during the walk and may change contacts, so finished records are marked first and
 * taken out after it.
 */
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Vorrel.Engine;

public sealed partial class PhysicsWorld2D
{
    /// <summary>
    /// The list fixes the order of dispatch and the dictionary finds a pair by key. PairOf adds to
    /// both and Compact removes from both, so they must hold the same pairs.
    /// </summary>
    readonly List<ContactPair> m_pairs = new(64);
    readonly Dictionary<long, ContactPair> m_pairIndex = new(64);
    readonly Stack<ContactPair> m_pairPool = NewPairPool(64);

    // Made with the world: a race's contacts come and go, its pairs are the same few dozen reused.
    static Stack<ContactPair> NewPairPool(int count)
    {
        var pool = new Stack<ContactPair>(count * 2);
        for (int i = 0; i < count; i++)
        {
            pool.Push(new ContactPair());
        }
        return pool;
    }

    enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    bool m_stepping;

    bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D first || contact.FixtureB.Tag is not Collider2D second)
        {
            return true;
        }
        ContactPair pair = PairOf(first, second);
        pair.removed = false;
        pair.lostBetweenSteps = false;
        // Counts fixture contacts, not colliders: two colliders touching through three fixture
        // pairs give 3, and they have parted when the count is back at 0.
        pair.touching++;
        pair.contacts.Add(contact);
        pair.begun = true;
        if (!pair.reported && !pair.hasImpactVelocity)
        {
            // Taken before the solver acts, so an enter reports the speed of the impact.
            Body bodyOfA = ReferenceEquals(first, pair.a) ? contact.FixtureA.Body : contact.FixtureB.Body;
            Body bodyOfB = ReferenceEquals(first, pair.a) ? contact.FixtureB.Body : contact.FixtureA.Body;
            // This is b's velocity as seen from a, whichever order Aether listed the fixtures in;
            // FillCollision relies on that sign.
            pair.impactVelocity = PhysicsUnits.ToNumerics(bodyOfB.LinearVelocity - bodyOfA.LinearVelocity);
            pair.hasImpactVelocity = true;
        }
        return true;
    }

    /// The record of two colliders' contact, made when they first meet.
    ContactPair PairOf(Collider2D first, Collider2D second)
    {
        long key = ContactPair.KeyOf(first, second);
        if (!m_pairIndex.TryGetValue(key, out ContactPair? pair))
        {
            pair = m_pairPool.Count > 0 ? m_pairPool.Pop() : new ContactPair();
            // The collider with the lower id becomes a, so ids 7 and 3 are stored as a = 3, b = 7
            // whichever comes first, and callbacks go out in that order.
            if (first.id < second.id)
            {
                pair.Reset(first, second, key);
            }
            else
            {
                pair.Reset(second, first, key);
            }
            m_pairIndex.Add(key, pair);
            m_pairs.Add(pair);
        }
        return pair;
    }

    void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D first || contact.FixtureB.Tag is not Collider2D second)
        {
            return;
        }
        // Only a contact that was counted when it began lowers the count; if Remove finds nothing,
        // the pair stays as it was.
        if (m_pairIndex.TryGetValue(ContactPair.KeyOf(first, second), out ContactPair? pair) && pair.contacts.Remove(contact))
        {
            pair.touching--;
            // The last contact went while no step was running, so DispatchContacts may hold the
            // exit back once instead of sending it straight away.
            if (pair.touching == 0 && !m_stepping)
            {
                pair.lostBetweenSteps = true;
            }
        }
    }

    /// Whether the two colliders touch now (as of the last step).
    internal bool AreTouching(Collider2D x, Collider2D y)
        => m_pairIndex.TryGetValue(ContactPair.KeyOf(x, y), out ContactPair? pair) && pair.touching > 0;

    /// <summary>
    /// Reads the pair records rather than asking Aether, so the answer follows the latest begin and
    /// end events. A collider on layer 3 matches when bit 3 (value 8) is set in the mask.
    /// </summary>
    internal bool IsTouchingLayers(Collider2D collider, int layerMask)
    {
        for (int i = 0; i < m_pairs.Count; i++)
        {
            ContactPair pair = m_pairs[i];
            if (pair.touching <= 0)
            {
                continue;
            }
            Collider2D? other = ReferenceEquals(pair.a, collider) ? pair.b : ReferenceEquals(pair.b, collider) ? pair.a : null;
            if (other is not null && !other.isDestroyed && (layerMask & (1 << other.gameObject.layer)) != 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Sends what each pair owes since the last dispatch. A pair that begins, holds and ends over
    /// three dispatches gets Enter, Stay, Exit. One lost between steps may be passed over once with
    /// its flag cleared; if it still has no contact at the next dispatch, it falls through to Exit.
    /// </summary>
    void DispatchContacts()
    {
        if (m_pairs.Count == 0)
        {
            return;
        }
            // Index loop: callbacks may end contacts (disable, destroy) while we go.
            for (int i = 0; i < m_pairs.Count; i++)
            {
                ContactPair pair = m_pairs[i];
                if (pair.touching > 0)
                {
                    bool trigger = pair.a.isTrigger || pair.b.isTrigger;
                    if (!pair.reported)
                    {
                        Deliver(pair, Phase.Enter, trigger);
                        pair.reported = true;
                        // Remembered so that the exit is sent as the same kind as the enter, even
                        // if isTrigger has changed by then.
                        pair.reportedTrigger = trigger;
                    }
                    else if (pair.reportedTrigger != trigger)
                    {
                        // A collider became or stopped being a trigger while touching: the old
                        // kind is closed before the new one opens, so handlers see matching enters
                        // and exits.
                        Deliver(pair, Phase.Exit, pair.reportedTrigger);
                        Deliver(pair, Phase.Enter, trigger);
                        pair.reportedTrigger = trigger;
                    }
                    else
                    {
                        Deliver(pair, Phase.Stay, trigger);
                    }
                }
                else if (pair.lostBetweenSteps && pair.reported && pair.a.isSimulating && pair.b.isSimulating)
                {
                    // Both shapes are still there: give Aether the step it needs to find the contact again.
                    pair.lostBetweenSteps = false;
                }
                else
                {
                    if (pair.reported)
                    {
                        Deliver(pair, Phase.Exit, pair.reportedTrigger);
                    }
                    else if (pair.begun)
                    {
                        // Touched and parted within one step: still one enter and one exit.
                        bool trigger = pair.a.isTrigger || pair.b.isTrigger;
                        Deliver(pair, Phase.Enter, trigger);
                        Deliver(pair, Phase.Exit, trigger);
                    }
                    // Marked, not taken out: removing it here would shift the list under the
                    // loop's index.
                    pair.removed = true;
                }
                pair.begun = false;
            }
        Compact();
    }

    void Compact()
    {
        // Closes the gaps in place and keeps the order: with P, Q, R and Q finished, R moves to
        // slot 1, write ends at 2 and one entry is cut from the tail.
        int write = 0;
        for (int read = 0; read < m_pairs.Count; read++)
        {
            ContactPair pair = m_pairs[read];
            // A handler may have brought the two together again after the mark, so a pair with
            // live contacts stays.
            if (pair.removed && pair.touching <= 0)
            {
                m_pairIndex.Remove(pair.key);
                pair.Release();
                m_pairPool.Push(pair);
                continue;
            }
            pair.removed = false;
            m_pairs[write++] = pair;
        }
        m_pairs.RemoveRange(write, m_pairs.Count - write);
    }

    void Deliver(ContactPair pair, Phase phase, bool trigger)
    {
        DeliverToSide(pair, true, phase, trigger);
        DeliverToSide(pair, false, phase, trigger);
    }

    /// <summary>
    /// Tells the collider's own object and then the object of its body, if that is a different one.
    /// A child collider on a parent's body therefore reaches both, while a collider beside its body
    /// is told once.
    /// </summary>
    void DeliverToSide(ContactPair pair, bool sideA, Phase phase, bool trigger)
    {
        Collider2D self = sideA ? pair.a : pair.b;
        Collider2D other = sideA ? pair.b : pair.a;
        Rigidbody2D? body = sideA ? pair.bodyA : pair.bodyB;
        GameObject? owner = self.ownerOrNull;
        PhysicsCallbacks flag = FlagOf(phase, trigger);
        GameObject? bodyOwner = body?.ownerOrNull;
        if (ReferenceEquals(bodyOwner, owner))
        {
            bodyOwner = null;
        }
        bool ownerListens = Listens(owner, flag);
        bool bodyListens = Listens(bodyOwner, flag);
        // Asked before FillCollision, so a pair nobody listens to costs no contact points.
        if (!ownerListens && !bodyListens)
        {
            return;
        }
        Collision2D? collision = null;
        if (!trigger)
        {
            collision = sideA ? pair.collisionForA : pair.collisionForB;
            FillCollision(collision, pair, self, other, sideA, phase);
        }
        if (ownerListens)
        {
            Send(owner!, flag, other, collision);
        }
        if (bodyListens)
        {
            Send(bodyOwner!, flag, other, collision);
        }
    }

    static PhysicsCallbacks FlagOf(Phase phase, bool trigger) => (phase, trigger) switch
    {
        (Phase.Enter, true) => PhysicsCallbacks.TriggerEnter,
        (Phase.Stay, true) => PhysicsCallbacks.TriggerStay,
        (Phase.Exit, true) => PhysicsCallbacks.TriggerExit,
        (Phase.Enter, false) => PhysicsCallbacks.CollisionEnter,
        (Phase.Stay, false) => PhysicsCallbacks.CollisionStay,
        _ => PhysicsCallbacks.CollisionExit,
    };

    static bool Listens(GameObject? go, PhysicsCallbacks flag)
    {
        if (go is null || go.isDestroyed || !go.activeInHierarchy)
        {
            return false;
        }
        IReadOnlyList<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].physicsCallbacks.Has(flag))
            {
                return true;
            }
        }
        return false;
    }

    static void Send(GameObject go, PhysicsCallbacks flag, Collider2D other, Collision2D? collision)
    {
        IReadOnlyList<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.isDestroyed || !c.physicsCallbacks.Has(flag))
            {
                continue;
            }
            // Checked again before each call, since the handler just run may have destroyed or
            // deactivated the object; the rest of its components then get nothing.
            if (go.isDestroyed || !go.activeInHierarchy)
            {
                return;
            }
            Diagnostics.AllocationSites? sites = Diagnostics.AllocationSites.active;
            long start = sites?.Begin() ?? 0;
            // A failing handler is logged and the loop goes on, so it cannot keep the other
            // components, or the rest of the dispatch, from being served.
            try
            {
                switch (flag)
                {
                    case PhysicsCallbacks.TriggerEnter:
                        c.InvokeOnTriggerEnter2D(other);
                        break;
                    case PhysicsCallbacks.TriggerStay:
                        c.InvokeOnTriggerStay2D(other);
                        break;
                    case PhysicsCallbacks.TriggerExit:
                        c.InvokeOnTriggerExit2D(other);
                        break;
                    case PhysicsCallbacks.CollisionEnter:
                        c.InvokeOnCollisionEnter2D(collision!);
                        break;
                    case PhysicsCallbacks.CollisionStay:
                        c.InvokeOnCollisionStay2D(collision!);
                        break;
                    default:
                        c.InvokeOnCollisionExit2D(collision!);
                        break;
                }
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
            sites?.End(start, c.GetType(), flag switch
            {
                PhysicsCallbacks.TriggerEnter => "OnTriggerEnter2D",
                PhysicsCallbacks.TriggerStay => "OnTriggerStay2D",
                PhysicsCallbacks.TriggerExit => "OnTriggerExit2D",
                PhysicsCallbacks.CollisionEnter => "OnCollisionEnter2D",
                PhysicsCallbacks.CollisionStay => "OnCollisionStay2D",
                _ => "OnCollisionExit2D",
            });
        }
    }

    static void FillCollision(Collision2D collision, ContactPair pair, Collider2D self, Collider2D other, bool sideA, Phase phase)
    {
        Rigidbody2D? selfBody = sideA ? pair.bodyA : pair.bodyB;
        Rigidbody2D? otherBody = sideA ? pair.bodyB : pair.bodyA;
        Vector2 relative;
        if (phase == Phase.Enter && pair.hasImpactVelocity)
        {
            // Stored as b relative to a, so b's side gets it negated: (-5, 0) for a is (5, 0) for
            // b.
            relative = sideA ? pair.impactVelocity : -pair.impactVelocity;
        }
        else
        {
            relative = VelocityOf(otherBody) - VelocityOf(selfBody);
        }
        collision.Begin(other, self, relative);
        // An exit carries the relative velocity but no contact points, even when the shapes still
        // touch because a collider has just become a trigger.
        if (phase == Phase.Exit)
        {
            return;
        }
        for (int i = 0; i < pair.contacts.Count; i++)
        {
            Contact contact = pair.contacts[i];
            int count = contact.Manifold.PointCount;
            if (count == 0 || !contact.IsTouching)
            {
                continue;
            }
            contact.GetWorldManifold(out AVector2 normal, out FixedArray2<AVector2> points);
            // Box2D's normal points from fixture A to fixture B; ours points at the receiver.
            bool selfIsFixtureA = ReferenceEquals(contact.FixtureA.Tag, self);
            Vector2 n = PhysicsUnits.ToNumerics(selfIsFixtureA ? -normal : normal);
            Body selfAether = selfIsFixtureA ? contact.FixtureA.Body : contact.FixtureB.Body;
            Body otherAether = selfIsFixtureA ? contact.FixtureB.Body : contact.FixtureA.Body;
            for (int p = 0; p < count; p++)
            {
                AVector2 at = points[p];
                // Taken at the contact point, so spin counts: a body turning on the spot still has
                // speed at its rim.
                Vector2 pointVelocity = PhysicsUnits.ToNumerics(otherAether.GetLinearVelocityFromWorldPoint(ref at) - selfAether.GetLinearVelocityFromWorldPoint(ref at));
                var manifoldPoint = contact.Manifold.Points[p];
                collision.AddPoint(new ContactPoint2D(PhysicsUnits.ToNumerics(at), n, pointVelocity, manifoldPoint.NormalImpulse, manifoldPoint.TangentImpulse, other, self));
            }
        }
    }

    /// <summary>
    /// A missing body counts as standing still, so a collider without a Rigidbody2D adds nothing to
    /// the relative velocity.
    /// </summary>
    static Vector2 VelocityOf(Rigidbody2D? body) => body is not null && body.hasBody ? body.velocity : Vector2.Zero;
}
