using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.Widgets;

/// <summary>An on/off highlight: its second child's image shows white while on and nothing while off.</summary>
public sealed class HilightUI : Component
{
    public bool onHilight;
    public Image? hilightImage;

    protected override void Awake()
    {
        if (hilightImage == null && Transform.ChildCount > 1) hilightImage = Transform.GetChild(1).SceneObject.GetComponent<Image>();
    }

    public void OnHilight(bool on) => onHilight = on;

    protected override void FixedUpdate()
    {
        if (hilightImage != null) hilightImage.Color = onHilight ? Color.White : Color.Clear;
    }
}
