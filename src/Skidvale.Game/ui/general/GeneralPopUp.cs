using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.General;

/// <summary>A panel of the general layer and its texts, in the order their owner fills them.</summary>
public sealed class GeneralPopUp
{
    public SceneObject? panel;
    public List<Text> texts = new();
}
