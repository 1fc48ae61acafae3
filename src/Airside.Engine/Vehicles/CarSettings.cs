namespace Airside.Engine;

/// <summary>Driving settings shared by every car; not saved.</summary>
public static class CarSettings
{
    /// <summary>True: the on-screen controls steer with a wheel (analog); false: with left and right buttons.</summary>
    public static bool UseSteeringWheel { get; set; }
}
