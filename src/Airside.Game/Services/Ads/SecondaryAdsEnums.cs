/*
 * Codes SecondaryAdNetwork hands to its listeners: why a start, load or show failed, and how a
 * show ended.
 */
namespace Airside.Game;

public enum SecondaryAdsInitializationError
{
    InvalidArgument,
    InternalError,
}

public enum SecondaryAdsLoadError
{
    NotInitialized,
    NoFill,
    InternalError,
}

public enum SecondaryAdsShowError
{
    NotInitialized,
    NotReady,
    InternalError,
}

public enum SecondaryAdsShowCompletionState
{
    Completed,
    Skipped,
}
