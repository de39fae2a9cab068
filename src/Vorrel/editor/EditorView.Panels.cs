/*
 * Builds the fixed parts of the level editor's overlay, a key list at the top left, a status bar
 * along the bottom and a banner at the top centre, and holds their captions. Each builder hangs
 * its objects under the given canvas and returns what the caller needs to show, hide or fill them;
 * nothing is stored here, so the caller must keep those references. The panels and labels all
 * decline the pointer, so that drags over them are not taken from the course behind.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Editor;

public sealed partial class EditorView
{
    public const string CheckpointCaption = "检查点";
    public const string FinishCaption = "终点";
    public const string HelpTitle = "关卡编辑器";

    /// The key list, one line per control.
    public static readonly string[] helpLines =
    [
        "拖动圆点：移动关键点",
        "拖动方块：调切线（Shift 只调一侧）",
        "拖动空白处：平移　滚轮或 Q/E：缩放",
        "K 加关键点　Delete 删除所选",
        "G 宝石　B 加速道具　C 检查点",
        "O 放障碍　P 换障碍种类",
        "F 终点移到鼠标处　T 换主题",
        "Ctrl+Z 撤销　Ctrl+Y 重做",
        "Ctrl+S 保存　Enter 试驾",
        "H 隐藏说明",
    ];

    /// Theme names as the editor shows them.
    public static string ThemeName(Types.EnviroType theme) => theme switch
    {
        Types.EnviroType.Green => "草地",
        Types.EnviroType.Beach => "海滩",
        Types.EnviroType.Snow => "雪地",
        Types.EnviroType.Lava => "熔岩",
        Types.EnviroType.Mars => "火星",
        Types.EnviroType.RockySea => "礁石海",
        Types.EnviroType.Forest => "森林",
        _ => theme.ToString(),
    };

    /// <summary>
    /// Sets both the row pitch and the panel's height, so the two stay in step.
    /// </summary>
    private const float LineHeight = 29f;

    private static GameObject BuildHelp(Transform canvas)
    {
        // 58 covers the title and 12 the bottom margin: ten lines give 58 + 290 + 12 = 360. The
        // panel's centre then lies at -196, leaving 16 above it, and 231 - 215 leaves 16 at the
        // left.
        float height = 58f + helpLines.Length * LineHeight + 12f;
        RectTransform panel = UIKit.Rect("Help", canvas, new Vector2(0f, 1f), new Vector2(430f, height), new Vector2(231f, -height * 0.5f - 16f));
        UIKit.Panel(panel, new Color(0.06f, 0.08f, 0.13f, 0.82f), 16, catchesPointer: false);
        Text title = UIKit.Label(UIKit.Rect("Title", panel, new Vector2(0.5f, 1f), new Vector2(394f, 40f), new Vector2(0f, -30f)), HelpTitle, 26, UIKit.accent, TextAnchor.MiddleLeft);
        title.raycastTarget = false;
        for (int i = 0; i < helpLines.Length; i++)
        {
            RectTransform row = UIKit.Rect("Line" + i, panel, new Vector2(0.5f, 1f), new Vector2(394f, LineHeight), new Vector2(0f, -66f - i * LineHeight));
            Text line = UIKit.Label(row, helpLines[i], 19, Color.white, TextAnchor.MiddleLeft, bold: false);
            line.raycastTarget = false;
        }
        return panel.gameObject;
    }

    private static Text BuildStatus(Transform canvas)
    {
        RectTransform bar = UIKit.Rect("Status", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 58f), new Vector2(0f, 29f));
        // Anchors spread over the bottom edge make the width follow the canvas; a sizeDelta.x of 0
        // then adds nothing to it.
        bar.anchorMin = new Vector2(0f, 0f);
        bar.anchorMax = new Vector2(1f, 0f);
        bar.sizeDelta = new Vector2(0f, 58f);
        UIKit.Panel(bar, new Color(0.06f, 0.08f, 0.13f, 0.82f), 0, catchesPointer: false);
        Text text = UIKit.Label(UIKit.Stretch("Text", bar, 18f, 4f, 18f, 4f), "", 21, Color.white, TextAnchor.MiddleLeft, bold: false);
        text.raycastTarget = false;
        // A long message shrinks from 21 towards 12 to fit the bar.
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 12;
        return text;
    }

    private static (GameObject, Text) BuildDriveBanner(Transform canvas)
    {
        RectTransform banner = UIKit.Rect("DriveBanner", canvas, new Vector2(0.5f, 1f), new Vector2(520f, 60f), new Vector2(0f, -50f));
        UIKit.Panel(banner, new Color(0.06f, 0.08f, 0.13f, 0.8f), 20, catchesPointer: false);
        Text text = UIKit.Label(UIKit.Stretch("Text", banner, 14f, 2f, 14f, 2f), "", 24, Color.white);
        text.raycastTarget = false;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 12;
        // Starts hidden and empty: the caller activates the object and sets the text.
        banner.gameObject.SetActive(false);
        return (banner.gameObject, text);
    }
}
