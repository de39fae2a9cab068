using Vorrel.Engine;
using Vorrel.Engine.Tweening;

namespace Vorrel.Scene.MainScene.UI;

/// A screen's animations by trigger name ("Show", "Hide", "Close"): each trigger plays a tween clip
/// built by the screen's builder and, when it ends, the screen's end handler (the animation event).
/// A new trigger stops the clip that is running, without its end handler.
public sealed class ScreenAnimator : Component
{
    private readonly Dictionary<string, Clip> m_clips = new(StringComparer.Ordinal);
    private Tween? m_running;

    private readonly record struct Clip(Func<Tween> play, Action? end);

    /// The trigger now playing, or null.
    public string? playing { get; private set; }

    /// Adds the clip of a trigger; `onEnd` runs when it completes.
    public void AddClip(string trigger, Func<Tween> play, Action? onEnd = null) => m_clips[trigger] = new Clip(play, onEnd);

    public void SetTrigger(string trigger)
    {
        if (!m_clips.TryGetValue(trigger, out Clip clip))
        {
            Debug.LogWarning($"{name}: no animation for the trigger \"{trigger}\"");
            return;
        }
        Stop();
        playing = trigger;
        Tween tween = clip.play();
        m_running = tween;
        tween.OnComplete(() =>
        {
            if (!ReferenceEquals(m_running, tween))
            {
                return;
            }
            m_running = null;
            playing = null;
            clip.end?.Invoke();
        });
    }

    /// Stops the running clip where it is.
    public void Stop()
    {
        Tween? running = m_running;
        m_running = null;
        playing = null;
        running?.Kill();
    }

    protected override void OnDestroy() => Stop();
}
