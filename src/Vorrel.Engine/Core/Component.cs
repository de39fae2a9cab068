using System.Collections;

namespace Vorrel.Engine;

/// Base of every behaviour on a game object.
///
/// Life cycle, in the order it happens:
/// 1. `Awake` — once, when the component first exists on an active object (for a template or a scene,
///    after the whole hierarchy is built).
/// 2. `OnEnable` — each time the component becomes enabled on an active object.
/// 3. `Start` — once, at the start of the first frame in which the component is enabled and active,
///    before its first `FixedUpdate` or `Update`.
/// 4. `FixedUpdate` — every fixed step (none at time scale 0); then physics callbacks.
/// 5. `Update` — every frame; then routines and tweens.
/// 6. `LateUpdate` — every frame, after all updates.
/// 7. `OnDisable` — when disabled, deactivated or destroyed.
/// 8. `OnDestroy` — when destroyed, if `Awake` ran.
/// `OnApplicationPause(bool)` and `OnApplicationQuit()` reach every live component.
/// The runtime calls only the methods a type overrides, so an idle component costs nothing per frame.
public abstract partial class Component : EngineObject
{
    GameObject? m_gameObject;
    bool m_enabled = true;

    internal readonly CallbackSet callbacks;
    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    /// OnEnable ran and OnDisable has not yet: the component takes part in the frame.
    internal bool live;
    internal int updateSlot = -1;
    internal int fixedSlot = -1;
    internal int lateSlot = -1;
    internal int routineCount;

    protected Component()
    {
        callbacks = CallbackTable.For(GetType());
    }

    internal void Attach(GameObject owner)
    {
        m_gameObject = owner;
        name = owner.name;
    }

    public GameObject gameObject => m_gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");
    public Transform transform => gameObject.transform;

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    /// Whether the component takes part in the frame when its object is active. Transforms are always enabled.
    public bool enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value || isDestroyed)
            {
                return;
            }
            m_enabled = value;
            Runtime runtime = Runtime.current;
            runtime.StructureChanged();
            runtime.OnEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => live;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren(results, includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);

    /// Starts a routine; its first step runs now, up to its first yield.
    /// Routines stop when their object is deactivated or the component is destroyed.
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Runtime.current.routines.Start(this, routine);
    }

    /// Starts a routine like StartCoroutine but gives no handle (stop it by its enumerator): its bookkeeping is
    /// reused once it ends, so a routine run on an event allocates nothing but its enumerator.
    public void RunCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        Runtime.current.routines.Start(this, routine, pooled: true);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            Runtime.current.routines.Stop(routine);
        }
    }

    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is not null)
        {
            Runtime.current.routines.Stop(this, routine);
        }
    }

    public void StopAllCoroutines() => Runtime.current.routines.StopAll(this);

    internal void InvokeAwake() => Awake();

    internal void InvokeOnEnable() => OnEnable();

    internal void InvokeStart() => Start();

    internal void InvokeFixedUpdate() => FixedUpdate();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeOnDisable() => OnDisable();

    internal void InvokeOnDestroy() => OnDestroy();

    internal void InvokeOnApplicationQuit() => OnApplicationQuit();
    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void InvokeOnApplicationFocus(bool focused) => OnApplicationFocus(focused);

    /// Called when the object's layer changes, so that engine components (colliders) can follow.
    internal virtual void OnLayerChanged()
    {
    }

    /// Called after the transform or an ancestor has been re-parented.
    internal virtual void OnParentChanged()
    {
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }
}
