using System.Globalization;
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.Scene.MainScene.UI;
using Vorrel.UI;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// The player's name plate over the car in the main menu: name, points ("积分:" + points) and flag.
public sealed class PlayerNameplate : Component, IPlayerNameplate
{
    /// Label before the player's points.
    public const string PointsLabel = "积分:";

    internal Text? m_nameText;
    internal Text? m_rankText;
    internal Image? m_flagImg;

    /// Height over the car's origin that the plate's foot points at (a height in the world, so the plate sits
    /// just over the car at any framing), and a further offset in canvas units.
    internal float m_worldLift = 2.2f;
    internal Vector2 m_offset = new(0f, 10f);

    private Transform? m_target;
    private Canvas? m_canvas;

    /// Set while the plate follows a car.
    public bool nameplateInit;

    public bool isInit
    {
        get => nameplateInit;
        set => nameplateInit = value;
    }

    /// Follows the car from now on and shows the player's current name, points and flag.
    public void Init(CarController car)
    {
        m_target = car.transform;
        gameObject.SetActive(true);
        m_canvas = GetComponentInParent<Canvas>();
        Follow();
        SetupPlayerNameplateInfos();
        nameplateInit = true;
    }

    /// Re-reads the name, the points and the flag (after a name or nation change).
    public void SetupPlayerNameplateInfos()
    {
        GameDatas datas = ApplicationManager.datas;
        if (m_nameText != null)
        {
            m_nameText.text = datas.playerName;
        }
        if (m_rankText != null)
        {
            m_rankText.text = PointsLabel + datas.playerRank.ToString(CultureInfo.InvariantCulture);
        }
        if (m_flagImg != null)
        {
            Sprite? flag = NationFlags.PlayerFlag(datas, ApplicationManager.assets);
            m_flagImg.sprite = flag;
            m_flagImg.enabled = flag != null;
        }
    }

    /// Stops following; the plate stays where it is until the next Init.
    public void Reset() => nameplateInit = false;

    protected override void LateUpdate()
    {
        if (m_target == null)
        {
            nameplateInit = false;
            return;
        }
        if (nameplateInit)
        {
            Follow();
        }
    }

    private void Follow()
    {
        if (m_target == null || Camera.main is not { } camera)
        {
            return;
        }
        Vector3 screen = camera.WorldToScreenPoint(m_target.position + new Vector3(0f, m_worldLift, 0f));
        float scale = m_canvas != null ? m_canvas.scaleFactor : 1f;
        transform.position = new Vector3(screen.X + m_offset.X * scale, screen.Y + m_offset.Y * scale, 0f);
    }

    /// The plate under the menu's root: flag on the left, the name over the points; hidden until its first Init.
    public static PlayerNameplate Build(Transform parent)
    {
        RectTransform root = UIKit.Rect("PlayerNameplate", parent, Vector2.Zero, new Vector2(320f, 112f), Vector2.Zero);
        root.pivot = new Vector2(0.5f, 0f);
        PlayerNameplate plate = root.gameObject.AddComponent<PlayerNameplate>();
        UIKit.Panel(UIKit.Stretch("Back", root), UIKit.card with { a = 0.82f }, 40, catchesPointer: false);
        plate.m_flagImg = UIKit.Icon(UIKit.Rect("Flag", root, new Vector2(0f, 0.5f), new Vector2(84f, 56f), new Vector2(66f, 0f)), UIIcons.disc);
        plate.m_nameText = UIKit.Label(UIKit.Stretch("Name", root, 126f, 52f, 24f, 8f), "", UIKit.SmallSize + 4, UIKit.text, TextAnchor.MiddleLeft);
        plate.m_nameText.resizeTextForBestFit = true;
        plate.m_nameText.resizeTextMinSize = UIKit.MinTextSize;
        plate.m_rankText = UIKit.Label(UIKit.Stretch("Points", root, 126f, 10f, 24f, 62f), PointsLabel, 30, UIKit.accent, TextAnchor.MiddleLeft);
        root.gameObject.SetActive(false);
        return plate;
    }
}
