using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.Scene.MainScene.UI;

namespace Vorrel.UI;

/// Builds the race's task list in the kit's look: a column of three rows at the top left of the race screen,
/// and the small badge shown while the list is hidden.
public static class TaskScreens
{
    public static readonly Vector2 rowSize = new(470f, 84f);
    private const float RowGap = 14f;
    private static readonly Vector2 m_badgeSize = new(170f, 64f);

    /// The task list under `parent` (the race screen), its top-left corner at `topLeft` from the parent's top-left:
    /// the badge at the top, the rows under it (over it, its caption would show through the translucent rows).
    public static TaskPanel Build(Transform parent, Vector2 topLeft, List<TaskDatas> pool)
    {
        float firstRowTop = m_badgeSize.Y + RowGap;
        float height = firstRowTop + TaskPanel.Rows * (rowSize.Y + RowGap);
        RectTransform root = UIKit.Rect("TaskPanel", parent, new Vector2(0f, 1f), new Vector2(rowSize.X, height),
            new Vector2(topLeft.X + rowSize.X / 2f, -topLeft.Y - height / 2f));
        TaskPanel panel = root.gameObject.AddComponent<TaskPanel>();
        panel.taskDatases = pool;
        panel.firstRowY = firstRowTop + rowSize.Y / 2f;
        panel.rowPitch = rowSize.Y + RowGap;

        RectTransform badge = UIKit.Rect("Badge", root, new Vector2(0f, 1f), m_badgeSize, new Vector2(m_badgeSize.X / 2f, -m_badgeSize.Y / 2f));
        Image badgeImage = UIKit.Panel(badge, UIKit.card with { a = 0.9f }, UIKit.PillRadius / 2, catchesPointer: false);
        Text caption = UIKit.Label(UIKit.Stretch("Text", badge), "任务", UIKit.SmallSize, UIKit.accent);
        panel.m_image = badgeImage;
        BadgeCaption follow = badge.gameObject.AddComponent<BadgeCaption>();
        follow.badge = badgeImage;
        follow.caption = caption;

        RectTransform list = UIKit.Stretch("List", root, 0f, 0f, 0f, 0f);
        CanvasGroup group = list.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        panel.m_taskCanvasGroup = group;
        panel.taskItemParent = list;
        for (int i = 0; i < TaskPanel.Rows; i++)
        {
            panel.taskItems.Add(Row(list, i, panel.firstRowY + i * panel.rowPitch));
        }
        return panel;
    }

    private static TaskItem Row(Transform parent, int index, float centreBelowTop)
    {
        RectTransform row = UIKit.Rect("Task" + index, parent, new Vector2(0f, 1f), rowSize,
            new Vector2(rowSize.X / 2f, -centreBelowTop));
        UIKit.Panel(row, UIKit.card with { a = 0.86f }, UIKit.ButtonRadius, catchesPointer: false);
        TaskItem item = row.gameObject.AddComponent<TaskItem>();

        RectTransform tickBack = UIKit.Rect("TickBack", row, new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(50f, 0f));
        UIKit.Icon(tickBack, UIIcons.disc).color = UIKit.cardLight;
        RectTransform tickRect = UIKit.Rect("Tick", tickBack, new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), Vector2.Zero);
        Image fill = UIKit.Icon(tickRect, UIIcons.disc);
        fill.color = UIKit.success with { a = 0f };
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Vertical;
        fill.fillAmount = 0f;
        // A faint tick to do; the green disc filling under it marks it done.
        RectTransform glyph = UIKit.Rect("Glyph", tickBack, new Vector2(0.5f, 0.5f), new Vector2(40f, 40f), Vector2.Zero);
        UIKit.Icon(glyph, MenuIcons.tick).color = UIKit.muted with { a = 0.45f };
        item.finishFlag = fill;

        item.taskName = UIKit.Label(UIKit.Stretch("Name", row, 96f, 0f, 150f, 0f), "", UIKit.SmallSize, UIKit.text, TextAnchor.MiddleLeft);
        UIKit.ShrinkToFit(item.taskName);
        RectTransform gem = UIKit.Rect("Gem", row, new Vector2(1f, 0.5f), new Vector2(44f, 44f), new Vector2(-118f, 0f));
        UIKit.Icon(gem, UIIcons.coin);
        item.taskReward = UIKit.Label(UIKit.Rect("Reward", row, new Vector2(1f, 0.5f), new Vector2(90f, 80f), new Vector2(-52f, 0f)), "", UIKit.SmallSize, UIKit.accent, TextAnchor.MiddleLeft);
        row.gameObject.SetActive(false);
        return item;
    }
}
