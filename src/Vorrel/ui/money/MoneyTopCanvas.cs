/*
 * Draws the coin and gem balances and animates them when they change. `Start` subscribes to the
 * currency events of `ApplicationManager`; each event stores a start value and a signed
 * difference, resets a clock and starts a routine unless one is already running. The routine
 * rereads those fields every frame, so a new change redirects a running count instead of adding a
 * second one. Coins and gems have separate clocks but share `m_timer`.
 */
using System.Collections;
using System.Globalization;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.Utils;

namespace Vorrel.UI;

/// The money bar at the top of the screen: coins and gems. It slides in and out with `Visible` and,
/// on every currency change, counts the shown number from the old to the new value while the icon
/// and the number pulse and, for a gain, particles fly.
public sealed class MoneyTopCanvas : AUITopCanvas
{
    /// <summary>
    /// Clock value for "no count running". It must exceed the durations below, since a clock under
    /// `GainDuration` is taken for a live routine.
    /// </summary>
    private const float NoCount = 99f;
    private const float GainDuration = 1.75f;
    private const float SpendDuration = 1f;
    private const float SingleGemDuration = 0.5f;

#pragma warning disable IDE1006 // names of the design
    private Text? m_coinText;
    private Text? m_hardText;
    private UIPositionLerp? m_posLerp;
    private UIPositionLerp? m_starPosLerp;
    private UIScaleLoop? m_IconAutoScaleLoop;
    private UIScaleLoop? m_TextAutoScaleLoop;
    private UIBurst? m_coinParticleSystem;
    private UIScaleLoop? m_hardIconScaleLoop;
    private UIScaleLoop? m_hardTextScaleLoop;
    private UIBurst? m_hardParticleSystem;
    private UIShake? m_coinShakeTfm;
    private UIShake? m_gemShakeTfm;
    private float m_startCoin;
    private float m_incCoin;
    private float m_currentCoin;
    private float m_startHard;
    private float m_incHard;
    private float m_currentHard;
    /// <summary>
    /// Length of the count in seconds, shared by coins and gems: the latest change of either sets
    /// it for both. Zero until the first change.
    /// </summary>
    private float m_timer;
    private float m_coinT = NoCount;
    private float m_hardT = NoCount;
    private bool m_starVisible;
    private bool m_subscribed;
#pragma warning restore IDE1006

    /// The parts an editor would set; the builder hands them over.
    public struct Parts
    {
        public Text coinText;
        public Text hardText;
        public UIPositionLerp posLerp;
        public UIPositionLerp? starPosLerp;
        public UIScaleLoop coinIconLoop;
        public UIScaleLoop coinTextLoop;
        public UIBurst? coinParticles;
        public UIScaleLoop hardIconLoop;
        public UIScaleLoop hardTextLoop;
        public UIBurst? hardParticles;
        public UIShake? coinShake;
        public UIShake? gemShake;
    }

    /// <summary>
    /// A slide or text written while its part is still null is dropped, not replayed, so hand the
    /// parts over before `Visible` is set or `Start` runs.
    /// </summary>
    public void SetParts(Parts parts)
    {
        m_coinText = parts.coinText;
        m_hardText = parts.hardText;
        m_posLerp = parts.posLerp;
        m_starPosLerp = parts.starPosLerp;
        m_IconAutoScaleLoop = parts.coinIconLoop;
        m_TextAutoScaleLoop = parts.coinTextLoop;
        m_coinParticleSystem = parts.coinParticles;
        m_hardIconScaleLoop = parts.hardIconLoop;
        m_hardTextScaleLoop = parts.hardTextLoop;
        m_hardParticleSystem = parts.hardParticles;
        m_coinShakeTfm = parts.coinShake;
        m_gemShakeTfm = parts.gemShake;
    }

    public string coinText => m_coinText?.text ?? "";
    public string hardText => m_hardText?.text ?? "";
    public bool isCoinCounting => m_coinT < m_timer;
    public bool isHardCounting => m_hardT < m_timer;
    public float countDuration => m_timer;

#pragma warning disable IDE1006 // names of the design
    /// <summary>
    /// Slides without deactivating the object, unlike the base setter, so a running count goes on;
    /// the texts jump to the balance until that count paints its next frame.
    /// </summary>
    public override bool Visible
    {
        get => m_visible;
        set
        {
            m_visible = value;
            m_posLerp?.SetPosition(value ? 1 : 0);
            InstantUpdateCoinDisplay();
        }
    }

    public bool StarVisible
    {
        get => m_starVisible;
        set
        {
            m_starVisible = value;
            m_starPosLerp?.SetPosition(value ? 1 : 0);
        }
    }
#pragma warning restore IDE1006

    protected override void Start()
    {
        m_coinT = NoCount;
        m_hardT = NoCount;
        m_currentCoin = ApplicationManager.isInitialized ? ApplicationManager.datas.softCurrency : 0f;
        InstantUpdateCoinDisplay();
        ApplicationManager.onCoinsChange += UpdateCoinsDisplay;
        ApplicationManager.onHardChange += UpdateHardDisplay;
        m_subscribed = true;
    }

    protected override void OnDestroy()
    {
        // Static events would keep calling a destroyed bar; one destroyed before `Start` has
        // nothing to remove.
        if (m_subscribed)
        {
            ApplicationManager.onCoinsChange -= UpdateCoinsDisplay;
            ApplicationManager.onHardChange -= UpdateHardDisplay;
        }
    }

    /// Both numbers at once: coins in the short format, gems as the full integer after a space.
    public void InstantUpdateCoinDisplay()
    {
        if (!ApplicationManager.isInitialized)
        {
            return;
        }
        if (m_coinText != null)
        {
            m_coinText.text = NumberFormat.ConvertToEngineeringNotation(ApplicationManager.datas.softCurrency);
        }
        if (m_hardText != null)
        {
            m_hardText.text = " " + ApplicationManager.datas.hardCurrency.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Restarts the coin count from `oldCoin`. A gain takes 1.75 seconds with particles; a loss, or
    /// an equal value, takes 1 second without them.
    /// </summary>
    public void UpdateCoinsDisplay(ulong oldCoin, ulong currentCoin)
    {
        m_timer = GainDuration;
        // Read before the clock is reset. A waiting routine keeps its clock under `GainDuration`,
        // a finished or stopped one leaves `NoCount`; a second routine would advance the same
        // clock twice per frame.
        bool running = m_coinT < GainDuration;
        m_coinT = 0f;
        m_startCoin = oldCoin;
        m_incCoin = (float)currentCoin - oldCoin;
        if (m_incCoin > 0f)
        {
            m_coinParticleSystem?.Play();
        }
        else
        {
            m_timer = SpendDuration;
            m_coinParticleSystem?.Stop();
        }
        if (!isActiveAndEnabled)
        {
            // No routine runs on a hidden bar: it shows the balance when it is next shown.
            m_coinT = NoCount;
            return;
        }
        if (!running)
        {
            StartCoroutine(CoinCountCR());
        }
    }

    public void UpdateHardDisplay(ulong oldHard, ulong currentHard)
    {
        m_timer = GainDuration;
        bool running = m_hardT < GainDuration;
        m_hardT = 0f;
        m_startHard = oldHard;
        m_incHard = (float)currentHard - oldHard;
        if (m_incHard > 0f)
        {
            // Compared in whole numbers, as floats can lose a difference of one in large balances.
            // The subtraction cannot wrap here, because this branch is reached only when the
            // balance grew.
            if (currentHard - oldHard == 1)
            {
                m_timer = SingleGemDuration;
            }
            m_hardParticleSystem?.Play();
        }
        else
        {
            m_timer = SpendDuration;
            m_hardParticleSystem?.Stop();
        }
        if (!isActiveAndEnabled)
        {
            // No routine runs on a hidden bar: it shows the balance when it is next shown.
            m_hardT = NoCount;
            return;
        }
        if (!running)
        {
            StartCoroutine(HardCountCR());
        }
    }

    /// Routines stop with the object: a count cut short is forgotten, not left half-way.
    protected override void OnDisable()
    {
        // A clock left under `GainDuration` would pass for a live routine, and the next change
        // would start none.
        m_coinT = NoCount;
        m_hardT = NoCount;
        m_IconAutoScaleLoop?.StopLoop();
        m_TextAutoScaleLoop?.StopLoop();
        m_hardIconScaleLoop?.StopLoop();
        m_hardTextScaleLoop?.StopLoop();
    }

    public void ShakeCoinDisplay() => m_coinShakeTfm?.Shake();

    public void ShakeGemDisplay() => m_gemShakeTfm?.Shake();

    /// <summary>
    /// Paints first, then waits a frame, so the count begins on the old value. From 1000 to 1500,
    /// at 0.875 of 1.75 seconds, it reaches 1250, written as 1.25K where the culture uses a point.
    /// </summary>
    private IEnumerator CoinCountCR()
    {
        m_IconAutoScaleLoop?.StartLoop();
        m_TextAutoScaleLoop?.StartLoop();
        while (m_coinT < m_timer)
        {
            float value = m_startCoin + m_incCoin * (m_coinT / m_timer);
            m_currentCoin = MathF.Truncate(value);
            SetText(m_coinText, m_currentCoin);
            yield return null;
            // Unscaled time keeps the count going while the game's time scale is zero.
            m_coinT += Time.unscaledDeltaTime;
        }
        m_coinT = NoCount;
        // The loop ends without painting the full value, and floats are inexact for large
        // balances, so the true balance is written last.
        if (m_coinText != null && ApplicationManager.isInitialized)
        {
            m_coinText.text = NumberFormat.ConvertToEngineeringNotation(ApplicationManager.datas.softCurrency);
        }
        m_IconAutoScaleLoop?.StopLoop();
        m_TextAutoScaleLoop?.StopLoop();
        m_coinParticleSystem?.Stop();
    }

    /// <summary>
    /// From 4 to 5 gems, truncation holds the 4 for the whole half second; the 5 comes only from
    /// the write after the loop.
    /// </summary>
    private IEnumerator HardCountCR()
    {
        m_hardIconScaleLoop?.StartLoop();
        m_hardTextScaleLoop?.StartLoop();
        while (m_hardT < m_timer)
        {
            float value = m_startHard + m_incHard * (m_hardT / m_timer);
            m_currentHard = MathF.Truncate(value);
            SetText(m_hardText, m_currentHard);
            yield return null;
            m_hardT += Time.unscaledDeltaTime;
        }
        m_hardT = NoCount;
        if (m_hardText != null && ApplicationManager.isInitialized)
        {
            m_hardText.text = NumberFormat.ConvertToEngineeringNotation(ApplicationManager.datas.hardCurrency);
        }
        m_hardIconScaleLoop?.StopLoop();
        m_hardTextScaleLoop?.StopLoop();
        m_hardParticleSystem?.Stop();
    }

    private static void SetText(Text? text, float value)
    {
        if (text != null)
        {
            // Clamped because converting a negative float to an unsigned integer gives no
            // dependable result.
            text.text = NumberFormat.ConvertToEngineeringNotation((ulong)Math.Max(0f, value));
        }
    }
}
