using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Run;

/// <summary>The panel that ends a practice drive: its title and button texts.</summary>
public sealed class PraticsPopUp
{
    public SceneObject? panel;
    public Text?[] texts = [];
}
