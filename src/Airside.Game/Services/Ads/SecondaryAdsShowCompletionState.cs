/*
 * Tells a show listener whether the closed ad counts as watched.
 */
namespace Airside.Game;

public enum SecondaryAdsShowCompletionState
{
    Completed,
    Skipped,
}
