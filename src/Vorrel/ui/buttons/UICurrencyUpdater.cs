using System.Collections;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// Counts a number up or down in the text on its object, with group separators of the game's culture.
/// A new target during a count continues from the number shown.
public sealed class UICurrencyUpdater : Component
{
#pragma warning disable IDE1006 // names of the design
    private bool m_animateOnEnable = true;
    private Action? m_onAnimationEnd;
#pragma warning restore IDE1006

    /// Seconds of a count.
    public float animDuration = 1f;
    public int lastDisplayedValue;
    public int toDisplayValue;
    public int currentDisplayedValue;
    public int currentDisplayed;

    public Text? field { get; private set; }
    public WaitForEndOfFrame waitFrame { get; private set; } = WaitForEndOfFrame.instance;
    public Coroutine? currentCount { get; private set; }

    public bool animateOnEnable { get => m_animateOnEnable; set => m_animateOnEnable = value; }

    public event Action? onAnimationEndEvent
    {
        add => m_onAnimationEnd += value;
        remove => m_onAnimationEnd -= value;
    }

    protected override void Awake()
    {
        field = GetComponent<Text>();
        waitFrame = WaitForEndOfFrame.instance;
    }

    protected override void OnEnable()
    {
        if (toDisplayValue != currentDisplayedValue && m_animateOnEnable)
        {
            UpdateValue();
        }
        else
        {
            SetAmount(toDisplayValue);
        }
    }

    protected override void OnDisable()
    {
        // Routines stop with the object; a count cut short shows its target when it is next shown.
        currentCount = null;
    }

    /// Sets what a count runs from and to; without animation the target is shown at the next update.
    public void UpdateValue(int from, int to, bool animate)
    {
        lastDisplayedValue = from;
        toDisplayValue = to;
        if (!animate)
        {
            currentDisplayedValue = to;
        }
    }

    public void TriggerUpdate(float duration)
    {
        animDuration = duration;
        UpdateValue();
    }

    public void UpdateValue()
    {
        if (!isActiveAndEnabled || toDisplayValue == currentDisplayedValue)
        {
            return;
        }
        int start;
        if (currentCount != null)
        {
            StopCoroutine(currentCount);
            currentCount = null;
            start = currentDisplayed;
        }
        else
        {
            start = lastDisplayedValue;
            SetAmount(start);
        }
        if (start == toDisplayValue)
        {
            SetAmount(toDisplayValue);
            return;
        }
        currentCount = StartCoroutine(CountCR(toDisplayValue - start, animDuration));
    }

    public void SetAmount(int amount)
    {
        if (field != null)
        {
            field.text = amount.ToString("n0", ApplicationManager.currentCulture);
        }
        currentDisplayedValue = amount;
        currentDisplayed = amount;
    }

    private IEnumerator CountCR(int difference, float duration)
    {
        int target = currentDisplayed + difference;
        float value = currentDisplayed;
        float perSecond = difference / Math.Max(0.0001f, duration);
        while (true)
        {
            yield return waitFrame;
            value += perSecond * Time.unscaledDeltaTime;
            int shown = (int)value;
            if (difference > 0 ? shown >= target : shown <= target)
            {
                break;
            }
            if (shown != currentDisplayed)
            {
                SetAmount(shown);
            }
        }
        SetAmount(target);
        currentCount = null;
        m_onAnimationEnd?.Invoke();
    }
}
