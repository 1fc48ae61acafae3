/*
 * Tells a load listener why a placement brought no ad.
 */
namespace Airside.Game;

public enum SecondaryAdsLoadError
{
    NotInitialized,
    NoFill,
    InternalError,
}
