namespace Skidvale.Desktop.Hosting;

/// <summary>What a window starts with.</summary>
public enum StartContent
{
    /// <summary>The renderer's showcase: a van drifting round a ring road under an interface card.</summary>
    Showcase,
    /// <summary>The game from its loading scene.</summary>
    Game,
}
