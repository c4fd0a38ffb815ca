namespace Skidvale.Core;

public sealed partial class GameManager
{
    /// <summary>The short sponsor break after the merge tutorial is on screen.</summary>
    public bool IsShowInterstitialAD_Tutorial;
}
