using System.Globalization;
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// The name tag over a car in a race with opponents: nickname, national flag and the live rank ("#2"),
/// following its car on screen.
public sealed class FakeId : Component
{
    internal Text? m_nickname;
    internal Image? m_originFlag;
    internal Text? m_rankText;
    internal Image? m_rankImage;

    /// Ease of the rank pulse: out to full and back, so the badge ends at its own size.
    internal AnimationCurve m_bounceCurve = new(new Keyframe(0f, 0f), new Keyframe(0.4f, 1f), new Keyframe(1f, 0f));

    /// Offset from the car's screen point, in canvas units (scaled with the canvas, so it sits over the car
    /// at any window size).
    internal Vector2 m_offset = new(0f, 120f);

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
        if (car is AutomatedCarController)
        {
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
            m_rankText.text = "#" + rank.ToString(CultureInfo.InvariantCulture);
        }
        if (changed && m_rankImage != null)
        {
            Transform badge = m_rankImage.transform;
            badge.DOKill();
            badge.localScale = Vector3.One;
            badge.DOScale(1.3f, 0.3f).SetEase(m_bounceCurve);
        }
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (m_target == null || m_mainCamera == null)
        {
            return;
        }
        Vector3 screen = m_mainCamera.WorldToScreenPoint(m_target.position);
        float scale = m_canvas != null ? m_canvas.scaleFactor : 1f;
        transform.position = new Vector3(screen.X + m_offset.X * scale, screen.Y + m_offset.Y * scale, 0f);
    }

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
