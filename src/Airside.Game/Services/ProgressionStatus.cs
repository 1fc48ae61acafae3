/*
 * Three progression states, numbered 0 to 2 in declaration order.
 */
namespace Airside.Game;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
