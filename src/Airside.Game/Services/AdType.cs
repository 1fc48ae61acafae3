/*
 * Names the kinds of ad, with rewarded video as its only value.
 */
namespace Airside.Game;

public enum AdType
{
    RewardedVideo,
}
