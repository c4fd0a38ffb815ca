using System.Collections;
using System.Numerics;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Garage;

/// <summary>A white burst of light that swells and fades over a merged slot.</summary>
public sealed class MergeFlash : Component
{
    public float flashTime = 0.2f;
    public float peakScale = 1.6f;

    public Image? image;

    protected override void Awake()
    {
        image ??= GetComponent<Image>();
        if (image != null) image.Alpha = 0f;
    }

    protected override void OnDisable() => StopAllTasks();

    public void Flash()
    {
        StopAllTasks();
        StartTask(Run());
    }

    private IEnumerator Run()
    {
        // A player who asked for a calm screen gets the merge without the burst of light.
        if (image == null || Profile.DesktopSettings.CalmScreen) yield break;
        for (var t = 0f; t < flashTime; t += World.Clock.DeltaTime)
        {
            var k = t / flashTime;
            var s = 0.5f + (peakScale - 0.5f) * (1f - (1f - k) * (1f - k));
            Transform.LocalScale = new Vector3(s, s, 1f);
            image.Alpha = 0.95f * (1f - k);
            yield return null;
        }
        image.Alpha = 0f;
    }
}
