using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Run;

/// <summary>One lesson's panel: its title, body and button (or hint) texts, in that order.</summary>
public sealed class InGameTutPopUp
{
    public string name = "";
    public SceneObject? panel;
    public Text?[] texts = [];
}
