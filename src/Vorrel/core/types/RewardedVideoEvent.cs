namespace Vorrel.Types;

/// Outcome of a rewarded video, passed to the callback of MainSceneManager.ShowRewardedVideo.
public enum RewardedVideoEvent
{
    Opened = 0,
    Closed = 1,
    Rewarded = 2,
    Failed = 3,
}
