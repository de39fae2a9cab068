namespace Vorrel.Engine;

/// A scene load in progress. Progress stops at 0.9 while `allowSceneActivation` is false.
public sealed class AsyncOperation : CustomYieldInstruction
{
    internal int requestFrame;

    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    public override bool keepWaiting => !isDone;

    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
