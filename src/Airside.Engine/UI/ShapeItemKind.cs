namespace Airside.Engine;

/// <summary>What one entry of a <see cref="ShapeList"/> draws.</summary>
public enum ShapeItemKind : byte
{
    /// <summary>A segment from A to B, Size thick.</summary>
    Line,

    /// <summary>A filled triangle A, B, C.</summary>
    Triangle,

    /// <summary>A filled dot at A, Size across.</summary>
    Dot,
}
