/*
 * Appends "name.Callback" to one static list at the moment each call arrives, so the list order is
 * the engine's call order across objects. The list is shared by all recorders and survives a test,
 * so tests clear it before they compare.
 */
namespace Vorrel.Engine.Tests.Core;

/// A component that writes every life-cycle call it receives into a shared journal.
public class Recorder : Component
{
    public static readonly List<string> journal = new();
    public Action<Recorder>? onUpdate;
    public Action<Recorder>? onStart;

    string Tag => gameObject.name;

    protected override void Awake() => journal.Add($"{Tag}.Awake");
    protected override void OnEnable() => journal.Add($"{Tag}.OnEnable");
    protected override void Start()
    {
        journal.Add($"{Tag}.Start");
        onStart?.Invoke(this);
    }
    protected override void FixedUpdate() => journal.Add($"{Tag}.FixedUpdate");
    protected override void Update()
    {
        // Logged before the hook runs, so that entries caused by the hook follow this one.
        journal.Add($"{Tag}.Update");
        onUpdate?.Invoke(this);
    }
    protected override void LateUpdate() => journal.Add($"{Tag}.LateUpdate");
    protected override void OnDisable() => journal.Add($"{Tag}.OnDisable");
    protected override void OnDestroy() => journal.Add($"{Tag}.OnDestroy");
}
