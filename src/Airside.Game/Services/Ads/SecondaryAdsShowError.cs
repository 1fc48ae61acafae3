/*
 * Tells a show listener why a placement was not put up.
 */
namespace Airside.Game;

public enum SecondaryAdsShowError
{
    NotInitialized,
    NotReady,
    InternalError,
}
