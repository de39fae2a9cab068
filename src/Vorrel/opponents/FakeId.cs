using System.Globalization;
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// The name tag over a car in a race with opponents: nickname, national flag and the live rank ("#2"),
/// following its car on screen.
public sealed class FakeId : Component
{
    internal Text? m_nickname;
    internal Image? m_originFlag;
    internal Text? m_rankText;

    // Ranks change during the race: their labels are made once.
    private static readonly string[] m_rankLabels = Enumerable.Range(0, 10).Select(r => "#" + r.ToString(CultureInfo.InvariantCulture)).ToArray();
    internal Image? m_rankImage;
    internal CanvasGroup? m_group;

    /// Ease of the rank pulse: out to full and back, so the badge ends at its own size.
    internal AnimationCurve m_bounceCurve = new(new Keyframe(0f, 0f), new Keyframe(0.4f, 1f), new Keyframe(1f, 0f));

    /// Height over the car's origin (clear of the roof and the leader's crown) that the tag's foot points at:
    /// a height in the world, so the tag stays just over its car however far the camera frames the course.
    internal float m_worldLift = 2.1f;

    /// Offset from that point's screen position, in canvas units (scaled with the canvas).
    internal Vector2 m_offset = Vector2.Zero;

    /// Height of one row of stacked tags, in canvas units.
    public const float StackStep = 74f;

    /// Depth of the race HUD's top band (title, progress bar, coins; the bar's lowest part ends 223 units
    /// down), in canvas units from the top: a tag fades out over the last FadeDepth units before reaching it.
    public const float HudTopBand = 230f;
    public const float FadeDepth = 30f;

    private float m_hudFade = 1f;

    private int m_rank;
    private Transform? m_target;
    private Camera? m_mainCamera;
    private Canvas? m_canvas;

    /// The last rank shown.
    public int rank => m_rank;

    /// The car followed.
    public Transform? target => m_target;

    /// The nickname shown.
    public string nickname => m_nickname?.text ?? "";

    /// Links the tag to its car: an opponent gets a random nation, nickname and flag model; the player's car
    /// shows the player's name and nation.
    public void Init(CarController car)
    {
        GameAssets assets = ApplicationManager.assets;
        if (car is AutomatedCarController opponent)
        {
            // Each opponent's tag floats one row higher than the one before, so tags of cars side by side
            // in their lanes stack instead of covering each other.
            m_offset.Y += Math.Max(0, opponent.m_aiRank) * StackStep;
            int originIndex = assets.listNationInfos.Count > 0 ? Random.Range(0, assets.listNationInfos.Count) : 0;
            SetFlag(originIndex < assets.listNationToSelectSprites.Count ? NationFlags.Get(assets.listNationToSelectSprites[originIndex]) : null);
            SetNickname(NicknameGenerator.GetRandomNickname().ToUpperInvariant());
            car.InitOpponentFlag(originIndex);
        }
        else
        {
            SetFlag(NationFlags.PlayerFlag(ApplicationManager.datas, assets));
            SetNickname(ApplicationManager.datas.playerName);
        }
        m_target = car.transform;
        m_mainCamera = Camera.main;
        m_canvas = GetComponentInParent<Canvas>();
        Follow();
    }

    /// Shows the rank; the badge pulses when it changed.
    public void UpdateRank(int rank)
    {
        bool changed = rank != m_rank;
        m_rank = rank;
        if (m_rankText != null)
        {
            m_rankText.text = rank >= 0 && rank < m_rankLabels.Length ? m_rankLabels[rank] : "#" + rank.ToString(CultureInfo.InvariantCulture);
        }
        if (changed && m_rankImage != null)
        {
            Transform badge = m_rankImage.transform;
            badge.DOKill();
            badge.localScale = Vector3.One;
            badge.DOScale(1.3f, 0.3f).SetEase(m_bounceCurve).SetRecyclable();
        }
    }

    protected override void LateUpdate()
    {
        // The level behind the main menu is the next race: its opponents wait there without tags.
        bool shown = GameManager.Instance is not { gameState: GameState.InMenu };
        Follow();
        float alpha = shown ? m_hudFade : 0f;
        if (m_group != null && m_group.alpha != alpha)
        {
            m_group.alpha = alpha;
        }
    }

    private void Follow()
    {
        if (m_target == null || m_mainCamera == null)
        {
            return;
        }
        Vector3 screen = m_mainCamera.WorldToScreenPoint(m_target.position + new Vector3(0f, m_worldLift, 0f));
        float scale = m_canvas != null ? m_canvas.scaleFactor : 1f;
        Vector2 size = transform is RectTransform rect ? rect.sizeDelta * scale : Vector2.Zero;
        float x = screen.X + m_offset.X * scale, y = screen.Y + m_offset.Y * scale;
        // A tag that would show in part is kept whole on screen: by a side edge it slides in (and waits at the
        // edge for a car just past it) instead of being cut off.
        float width = Screen.width;
        if (screen.X >= -size.X * 0.5f && screen.X <= width + size.X * 0.5f && width > size.X)
        {
            x = Math.Clamp(x, size.X * 0.5f, width - size.X * 0.5f);
        }
        transform.position = new Vector3(x, y, 0f);
        // Rising into the HUD's top band the tag fades out, so the title, the bar and the coins stay readable.
        float room = Screen.height - HudTopBand * scale - (y + size.Y);
        m_hudFade = Math.Clamp(room / (FadeDepth * scale), 0f, 1f);
    }

    /// Opacity the tag has from the HUD's top band: 1 clear of it, 0 at its edge.
    public float hudFade => m_hudFade;

    private void SetFlag(Sprite? sprite)
    {
        if (m_originFlag != null)
        {
            m_originFlag.sprite = sprite;
            m_originFlag.enabled = sprite != null;
        }
    }

    private void SetNickname(string text)
    {
        if (m_nickname != null)
        {
            m_nickname.text = text;
        }
    }
}
