using System.Numerics;
using System.Reflection;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.Publisher.Desktop;
using Vorrel.Scene.MainScene.UI;
using Vorrel.UI;

namespace Vorrel;

/// The button a player presses to get on with the game on each screen: start in the menu, the guide's play
/// button, OK on unlock popups, the plain collect on the win popup, no thanks on the lose popup and on item
/// offers (the claim when the refusal cannot be reached), close on notices. A button counts only while a real tap at its centre would land on it.
public sealed class ScreenAnswers
{
    /// Screen type name, then the fields holding its buttons in order of preference.
    private static readonly (string type, string[] fields)[] m_table =
    [
        // Refused when the refusal can be reached, else claimed.
        ("ItemUnlockPopup", ["m_loseItBtn", "m_claimVIPBtn", "m_claimRVBtn"]),
        ("DailyItemUnlockPopup", ["m_loseItBtn", "m_claimVIPBtn", "m_claimRVBtn"]),
        ("UnlockGaragePopup", ["m_okBtn"]),
        ("UnlockTournamentPopup", ["m_okBtn"]),
        ("WinPopup", ["m_normalCollectBtn"]),
        ("LosePopup", ["m_noThanksBtn"]),
        ("InformationPopup", ["m_closeButton"]),
        // A tournament on offer is raced first; the map plays the drawn nation, or goes home while the cooldown runs.
        ("MainPanel", ["btnGuidePlay", "m_tournamentBtn", "m_startButton"]),
        ("TournamentPanel", ["m_playBtn", "m_homeBtn"]),
        ("TournamentStartPanel", ["m_startButton"]),
        // The autoplay spends nothing: it leaves the shop and garage, and races the trial offer with normal stats.
        ("ShopPanel", ["m_quitBtn"]),
        ("GaragePanel", ["m_quitBtn"]),
        ("TryPanel", ["m_quitBtn"]),
    ];

    private readonly List<(Component screen, FieldInfo[] fields)> m_screens = [];
    private readonly Vector3[] m_corners = new Vector3[4];

    /// Finds the scene's screens once (they are all built with the scene, inactive ones included).
    public void Collect()
    {
        m_screens.Clear();
        foreach ((string type, string[] fields) in m_table)
        {
            Type? t = ScreenTypes.Find(type);
            if (t == null)
            {
                continue;
            }
            FieldInfo[] infos = fields
                .Select(f => t.GetField(f, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
                .Where(f => f != null && typeof(PushButton).IsAssignableFrom(f.FieldType))
                .ToArray()!;
            foreach (Component c in EngineObject.FindObjectsOfType<Component>(includeInactive: true))
            {
                if (t.IsInstanceOfType(c))
                {
                    m_screens.Add((c, infos));
                }
            }
        }
    }

    public int screenCount => m_screens.Count;

    /// The first pressable answer on an active screen, or null. A house ad comes first: it covers the game,
    /// and a player closes it once its countdown has run (a video then pays).
    public Component? Find()
    {
        if (HouseAdScreen.open is { hasRunItsCourse: true } ad && IsTappable(ad.closeButton))
        {
            return ad.closeButton;
        }
        foreach ((Component screen, FieldInfo[] fields) in m_screens)
        {
            if (!EngineObject.IsAlive(screen) || !screen.gameObject.activeInHierarchy)
            {
                continue;
            }
            foreach (FieldInfo field in fields)
            {
                if (field.GetValue(screen) is PushButton button && IsWanted(field.Name) && IsTappable(button))
                {
                    return button;
                }
            }
        }
        return null;
    }

    /// The menu's tournament button is an answer only while a tournament is on offer.
    private static bool IsWanted(string field) => field != "m_tournamentBtn" || ApplicationManager.datas.HasTournamentAvailable();

    /// Whether a tap at the button's centre would press it now: active, pressable, shown and not covered.
    public bool IsTappable(Component button)
    {
        bool pressable = button switch
        {
            PushButton push => push.IsInteractable(),
            Button plain => plain.interactable,
            _ => false,
        };
        if (!EngineObject.IsAlive(button) || !button.gameObject.activeInHierarchy || !pressable)
        {
            return false;
        }
        // Still fading in (its own group or a container's) is not yet there to be pressed.
        for (Transform? t = button.transform; t != null; t = t.parent)
        {
            CanvasGroup? group = t.gameObject.GetComponent<CanvasGroup>();
            if (group != null && group.alpha < 0.99f)
            {
                return false;
            }
        }
        Graphic? hit = UISystem.current.Raycast(Centre(button));
        for (Transform? t = hit?.transform; t != null; t = t.parent)
        {
            if (ReferenceEquals(t, button.transform))
            {
                return true;
            }
        }
        return false;
    }

    /// The button's centre in screen pixels.
    public Vector2 Centre(Component component)
    {
        ((RectTransform)component.transform).GetWorldCorners(m_corners);
        Vector3 c = (m_corners[0] + m_corners[2]) * 0.5f;
        return new Vector2(c.X, c.Y);
    }
}
