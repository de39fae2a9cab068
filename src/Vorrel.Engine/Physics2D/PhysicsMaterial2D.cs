namespace Vorrel.Engine;

/// Friction and bounciness shared by the colliders that use it; changes reach them at once.
/// Two touching colliders mix as Box2D does: friction sqrt(a·b), bounciness max(a, b).
public sealed class PhysicsMaterial2D
{
    readonly List<Collider2D> m_users = new();
    float m_friction = 0.4f;
    float m_bounciness;

    public PhysicsMaterial2D(string name = "PhysicsMaterial2D") => this.name = name;

    public string name { get; set; }

    public float friction
    {
        get => m_friction;
        set
        {
            if (m_friction != value)
            {
                m_friction = Math.Max(0f, value);
                NotifyUsers();
            }
        }
    }

    public float bounciness
    {
        get => m_bounciness;
        set
        {
            if (m_bounciness != value)
            {
                m_bounciness = Math.Max(0f, value);
                NotifyUsers();
            }
        }
    }

    internal void AddUser(Collider2D collider)
    {
        if (!m_users.Contains(collider))
        {
            m_users.Add(collider);
        }
    }

    internal void RemoveUser(Collider2D collider) => m_users.Remove(collider);

    void NotifyUsers()
    {
        for (int i = 0; i < m_users.Count; i++)
        {
            m_users[i].ApplyMaterial();
        }
    }
}
