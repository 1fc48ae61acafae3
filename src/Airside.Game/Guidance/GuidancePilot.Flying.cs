/*
 * Lets go of the driver's controls in both flight methods.
 */
using Airside.Engine;

namespace Airside.Game.Guidance;

public sealed partial class GuidancePilot
{
    private void Fly(GuidanceModel m) => Release();

    private void Hover(GuidanceModel m) => Release();
}
