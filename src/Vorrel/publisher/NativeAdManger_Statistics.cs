using Vorrel.Engine;

public sealed partial class NativeAdManger
{
    public const string LevelEnterKey = "levelEnter";
    public const string LevelFinishKey = "levelFinish";
    public const string LevelFailKey = "levelFail";

    /// Reports entering level n (classic levels won before this race) once: only above the last reported.
    public void LevelEnterStat(int level)
    {
        if (GetTjEnterLevel() < level)
        {
            sdk.StartLevel("L_" + level);
            Debug.Log("进入关卡: L_" + level);
            SetTjEnterLevel(level);
        }
        else
        {
            Debug.Log("重复进入关卡 不统计：" + level);
        }
    }

    /// A success also counts as the failure report of that level, so a later failure of it is not sent.
    public void LevelSueccessStat(int level)
    {
        if (GetTjFinishLevel() < level)
        {
            sdk.FinishLevel("L_" + level, "");
            Debug.Log("完成关卡: L_" + level);
            SetTjFinishLevel(level);
            SetTjFailLevel(level);
        }
        else
        {
            Debug.Log("重复完成关卡 不统计：" + level);
        }
    }

    public void LevelFailStat(int level)
    {
        if (GetTjFailLevel() < level)
        {
            sdk.FailLevel("L_" + level, "");
            Debug.Log("失败关卡: L_" + level);
            SetTjFailLevel(level);
        }
        else
        {
            Debug.Log("重复关卡失败 不统计：" + level);
        }
    }

    public static int GetTjEnterLevel() => PlayerPrefs.GetInt(LevelEnterKey, 0);

    public static void SetTjEnterLevel(int level) => PlayerPrefs.SetInt(LevelEnterKey, level);

    public static int GetTjFinishLevel() => PlayerPrefs.GetInt(LevelFinishKey, 0);

    public static void SetTjFinishLevel(int level) => PlayerPrefs.SetInt(LevelFinishKey, level);

    public static int GetTjFailLevel() => PlayerPrefs.GetInt(LevelFailKey, 0);

    public static void SetTjFailLevel(int level) => PlayerPrefs.SetInt(LevelFailKey, level);
}
