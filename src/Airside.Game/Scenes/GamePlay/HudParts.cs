using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>What the level content needs from the HUD: the input driver and the countdown display.</summary>
public sealed record HudParts(PlayerDriver Driver, Text TimerText, TimerBadge TimerBadge);
