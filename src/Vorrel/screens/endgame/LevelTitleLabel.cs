using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Writes the race's title ("第 N 关", or "精英挑战赛" in a tournament) into a label whenever its screen shows.
public sealed class LevelTitleLabel : Component
{
    public Text? label;

    protected override void OnEnable()
    {
        if (label == null || !ApplicationManager.isInitialized)
        {
            return;
        }
        GameDatas datas = ApplicationManager.datas;
        label.text = GamePanel.LevelTitle(GameManager.isInTournament, datas.lastRndOpponentNationIndex, datas.totalLevelDoneCount);
    }
}
