/*
 * Builds the two bars that slide in from outside the screen, each as an edge strip on the
 * manager's topCanvases layer. In both, the UIPositionLerp holds the parked position at index 0
 * and the shown one at index 1, and the bar is snapped to index 0 while it is built.
 * CreateMoneyBar gets its two pills from CreatePill and passes their components on to
 * MoneyTopCanvas. The manager must come from CreateManager, because Layers throws when it finds no
 * UILayers.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

public static partial class UIScreens
{
    /// <summary>
    /// CreateOptionsBar derives its offset from both constants, so changing either one moves the
    /// options strip too.
    /// </summary>
    private const float BarHeight = 132f;
    private const float BarTop = 28f;

    /// The money bar: a coin pill and a gem pill along the top edge, off screen until shown.
    public static MoneyTopCanvas CreateMoneyBar(AUIManager ui)
    {
        RectTransform bar = UIKit.EdgeStrip("MoneyTopCanvas", Layers(ui).topCanvases, top: true, BarHeight, BarTop);
        UIPositionLerp lerp = bar.gameObject.AddComponent<UIPositionLerp>();
        // Parked at y = 132 + 60 = 192, above the top edge; shown at y = -28, just below it.
        lerp.positions = [new Vector2(0f, BarHeight + 60f), new Vector2(0f, -BarTop)];
        lerp.SetPosition(0, instant: true);

        // Pills 380 wide, centred 210 either side of the middle, leave a gap of 40 between them.
        Pill coin = CreatePill(bar, "Coins", UIIcons.coin, new Vector2(0.5f, 0.5f), new Vector2(-210f, 0f));
        Pill gem = CreatePill(bar, "Gems", UIIcons.gem, new Vector2(0.5f, 0.5f), new Vector2(210f, 0f));

        MoneyTopCanvas canvas = bar.gameObject.AddComponent<MoneyTopCanvas>();
        canvas.SetParts(new MoneyTopCanvas.Parts
        {
            coinText = coin.text,
            hardText = gem.text,
            posLerp = lerp,
            coinIconLoop = coin.iconLoop,
            coinTextLoop = coin.textLoop,
            coinParticles = coin.burst,
            hardIconLoop = gem.iconLoop,
            hardTextLoop = gem.textLoop,
            hardParticles = gem.burst,
            coinShake = coin.shake,
            gemShake = gem.shake,
        });
        ui.AddTopCanvas(canvas);
        return canvas;
    }

    /// The options overlay: a strip under the money bar whose content the settings screens fill.
    public static OptionsTopCanvas CreateOptionsBar(AUIManager ui)
    {
        RectTransform bar = UIKit.EdgeStrip("OptionsTopCanvas", Layers(ui).topCanvases, top: true, 120f, BarTop + BarHeight + 20f);
        UIPositionLerp lerp = bar.gameObject.AddComponent<UIPositionLerp>();
        // 28 + 132 + 20 gives -180. Both positions share this y, so the strip slides only
        // sideways, from x = 400 to 0.
        float shownY = -(BarTop + BarHeight + 20f);
        lerp.positions = [new Vector2(400f, shownY), new Vector2(0f, shownY)];
        lerp.SetPosition(0, instant: true);
        RectTransform content = UIKit.Stretch("Content", bar, 24f, 0f, 24f, 0f);
        OptionsTopCanvas canvas = bar.gameObject.AddComponent<OptionsTopCanvas>();
        canvas.SetPositionLerp(lerp);
        canvas.content = content;
        ui.AddTopCanvas(canvas);
        return canvas;
    }

    private readonly record struct Pill(Text text, UIScaleLoop iconLoop, UIScaleLoop textLoop, UIBurst burst, UIShake shake);

    private static Pill CreatePill(RectTransform bar, string name, Sprite icon, Vector2 anchor, Vector2 position)
    {
        RectTransform pill = UIKit.Rect(name, bar, anchor, new Vector2(380f, 100f), position);
        UIShake shake = pill.gameObject.AddComponent<UIShake>();
        UIKit.Pill(pill);
        RectTransform iconRect = UIKit.Rect("Icon", pill, new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(40f, 0f));
        UIKit.Icon(iconRect, icon);
        UIScaleLoop iconLoop = iconRect.gameObject.AddComponent<UIScaleLoop>();
        RectTransform textRect = UIKit.Stretch("Amount", pill, 110f, 0f, 28f, 0f);
        Text text = UIKit.Label(textRect, "0", 58, UIKit.text, TextAnchor.MiddleRight);
        UIScaleLoop textLoop = textRect.gameObject.AddComponent<UIScaleLoop>();
        textLoop.maxScale = 1.08f;
        // Same anchor and offset as the icon, so the burst is placed where the icon sits, and it
        // uses the icon's sprite.
        RectTransform burstRect = UIKit.Rect("Burst", pill, new Vector2(0f, 0.5f), new Vector2(10f, 10f), new Vector2(40f, 0f));
        UIBurst burst = burstRect.gameObject.AddComponent<UIBurst>();
        burst.sprite = icon;
        return new Pill(text, iconLoop, textLoop, burst, shake);
    }
}
