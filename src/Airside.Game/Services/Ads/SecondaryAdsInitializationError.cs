/*
 * Tells an initialization listener why the secondary network did not start.
 */
namespace Airside.Game;

public enum SecondaryAdsInitializationError
{
    InvalidArgument,
    InternalError,
}
