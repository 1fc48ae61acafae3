namespace Airside.UI;

/// <summary>What kind of drawing an <see cref="ItemLook"/> stands for.</summary>
public enum ItemKind : byte
{
    Shape,
    Button,
    Icon,
    Text,
}
