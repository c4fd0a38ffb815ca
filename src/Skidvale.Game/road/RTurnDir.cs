namespace Skidvale.Road;

/// <summary>Side of a right-angle turn's mesh; <c>None</c> on every other mesh.</summary>
public enum RTurnDir
{
    None = 0,
    Right = 1,
    Left = 2,
}
