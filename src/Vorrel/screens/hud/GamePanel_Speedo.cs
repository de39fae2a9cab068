/*
 * Drives the parts of the race screen that change from frame to frame. Update reads the current
 * level's car, shows or hides the boost countdown, and turns the engine sound's volume into a
 * speed and a needle angle; LateUpdate keeps the countdown beside the car on screen. The idle-hand
 * routine runs apart from these, started by OnEnable and polling for touches once a frame. Without
 * a car both frame methods return early and the read-outs keep their last values.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorrel.Engine;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

public sealed partial class GamePanel
{
    /// Seconds without a touch before the hand shows again.
    public const float TutoIdleSeconds = 6f;

    /// The needle's full scale while a prop boosts the car.
    public const float BoostedMaxSpeed = 460f;

    // Read-outs reuse their strings: the speed changes every frame.
    private static readonly string[] m_numbers = BuildNumbers(1000);
    /// <summary>
    /// The value now on the label, so the text is set only on a change; -1 makes the first reading
    /// count as one.
    /// </summary>
    private int m_shownSpeed = -1;
    private int m_shownCountdown = -1;

    private static string[] BuildNumbers(int count)
    {
        var numbers = new string[count];
        for (int i = 0; i < count; i++)
        {
            numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        }
        return numbers;
    }

    private static string Number(int value) =>
        value >= 0 && value < m_numbers.Length ? m_numbers[value] : value.ToString(CultureInfo.InvariantCulture);

    protected override void Update()
    {
        CarController? car = GameManager.Instance?.currentLevel?.vehicle;
        if (car == null)
        {
            return;
        }
        if (car.propEffect)
        {
            // Rounded up, so 5.2 seconds left reads 6, and 0 appears only once the time has run
            // out.
            int seconds = (int)MathF.Ceiling(car.m_propCountdown);
            if (seconds != m_shownCountdown)
            {
                m_shownCountdown = seconds;
                propCutdownText.text = Number(seconds);
            }
            if (!propCutdown.gameObject.activeSelf)
            {
                propCutdown.gameObject.SetActive(true);
            }
        }
        else if (propCutdown.gameObject.activeSelf)
        {
            propCutdown.gameObject.SetActive(false);
        }
        float volume = car.m_carAudioSourceHigh != null ? car.m_carAudioSourceHigh.volume : 0f;
        (float speed, float angle) = Speedometer(volume, car.propEffect, car.m_savedSpeed);
        carSpeed = speed;
        SetSpeedText((int)MathF.Floor(speed));
        roat = angle;
        SpeedoMeterhand.localRotation = Mathq.Euler(0f, 0f, roat);
    }

    /// Speed read from the high engine sound's volume and the needle angle for it (0 down to -240 degrees).
    public static (float speed, float angle) Speedometer(float highVolume, bool boosted, float savedSpeed)
    {
        // Boosted, a volume of 0.1 gives 0.1 / 0.2 * 460 = 230 and an angle of -240 * 230 / 460 =
        // -120. A volume above 0.2 is held at the full scale.
        float maxSpeed = boosted ? BoostedMaxSpeed : savedSpeed;
        float speed = Math.Clamp(highVolume / 0.2f * maxSpeed, 0f, Math.Max(0f, maxSpeed));
        float k = boosted ? -240f : -235f;
        // Without a boost the saved speed also limits the sweep: 200 gives 200 / 400 * 233 =
        // 116.5, floored to 116, so the needle stops at -116.
        float limit = boosted ? 240f : savedSpeed / 400f * 233f;
        float angle = maxSpeed > 0f ? k * speed / maxSpeed : 0f;
        return (speed, Math.Clamp(angle, -MathF.Floor(limit), 0f));
    }

    private void SetSpeedText(int speed)
    {
        if (speed != m_shownSpeed)
        {
            m_shownSpeed = speed;
            SpeedoText.text = Number(speed);
        }
    }

    protected override void LateUpdate()
    {
        CarController? car = GameManager.Instance?.currentLevel?.vehicle;
        Camera? main = Camera.main;
        if (car == null || main == null)
        {
            return;
        }
        Vector3 screen = main.WorldToScreenPoint(car.transform.position);
        propCutdown.position = new Vector3(screen.X + m_offset.X, screen.Y + m_offset.Y, 0f);
    }

    /// Shows the hand after `timeToWait` seconds without a touch, hides it at the first touch, and again
    /// after every six idle seconds, until the level ends.
    public IEnumerator ShowTutoCR(float timeToWait)
    {
        float t = timeToWait;
        while (!m_levelIsFinished)
        {
            while (t > 0f)
            {
                if (Input.touchCount > 0)
                {
                    // A touch restarts the full wait, so the hand needs six seconds in a row
                    // without one. A first wait of 0 skips this loop.
                    t = TutoIdleSeconds;
                }
                t -= Time.deltaTime;
                yield return null;
            }
            ShowTuto();
            while (Input.touchCount == 0 && !m_levelIsFinished)
            {
                yield return null;
            }
            t = TutoIdleSeconds;
            HideTuto();
        }
        // The routine has ended by itself, so OnDisable has nothing left to stop.
        m_tutoRoutine = null;
    }

    public void ShowTuto()
    {
        m_canvasTweenAlpha?.Kill();
        m_canvasTweenAlpha = m_tutoUICanvasGroup.DOFade(1f, 0.5f);
    }

    public void HideTuto()
    {
        m_canvasTweenAlpha?.Kill();
        m_canvasTweenAlpha = m_tutoUICanvasGroup.DOFade(0f, 0.3f);
    }
}
