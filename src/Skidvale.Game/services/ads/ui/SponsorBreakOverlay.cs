using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;

namespace Skidvale.Services.Ads.Ui;

/// <summary>
/// A full-screen sponsor break above every other canvas: a sponsor card, a countdown ring and a skip button
/// that appears after a few seconds. The game stands still beneath it; the break itself runs on real time.
/// The outcome is reported at the end of a frame, after the fade-out, so the back key that closed it is
/// not seen again by anything below in the same frame as an ordinary back press.
/// </summary>
public sealed partial class SponsorBreakOverlay : Component
{
    public const string ObjectName = "Sponsor Break";
    public const int CanvasSortOrder = 30000;
    public const float SkipAfterSeconds = 5f;
    private const float FadeInSeconds = 0.25f;
    private const float FadeOutSeconds = 0.2f;

    public string PlacementId { get; private set; } = "";

    public int Seconds { get; private set; }

    /// <summary>Hears the outcome once; the service may hand a newer listener to a break already running.</summary>
    public Action<SponsorBreakOutcome>? OnEnd { get; set; }

    /// <summary>Real seconds since the break opened.</summary>
    public float Elapsed { get; private set; }

    public float Remaining => MathF.Max(0f, Seconds - Elapsed);

    /// <summary>The player may skip once the first seconds have played, on breaks long enough to skip.</summary>
    public bool CanSkip => decided == null && Seconds > SkipAfterSeconds && Elapsed >= SkipAfterSeconds;

    /// <summary>The outcome has been reported (or the break was removed).</summary>
    public bool IsClosed { get; private set; }

    public Button? SkipButton => view.skipButton;

    private SponsorBreakOutcome? decided;
    private float fadeOut;
    private View view = null!;

    public static SponsorBreakOverlay Open(World world, string placementId, int seconds, Action<SponsorBreakOutcome> onEnd, Color? backdrop)
    {
        var root = new SceneObject(world, ObjectName, ui: true);
        root.KeepAcrossScenes();
        return root.AddComponent<SponsorBreakOverlay>(o =>
        {
            o.PlacementId = placementId;
            o.Seconds = Math.Max(1, seconds);
            o.OnEnd = onEnd;
            o.view = Build(root, backdrop, o.Skip);
            o.Refresh();
            o.SuspendGame();
        });
    }

    /// <summary>The skip button's action; ignored until skipping is allowed.</summary>
    public void Skip()
    {
        if (!CanSkip) return;
        AudioManager.Existing?.Play(AudioType.SoundEffect_Four, "ad_button_basic", false);
        Decide(SponsorBreakOutcome.Skipped);
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (decided != null)
        {
            fadeOut += dt;
            view.group.Alpha = 1f - MathX.Clamp01(fadeOut / FadeOutSeconds);
            return;
        }
        Elapsed += dt;
        if (World.Input.BackPressed) Decide(SponsorBreakOutcome.Failed);
        else if (Elapsed >= Seconds) Decide(SponsorBreakOutcome.Finished);
        Refresh();
    }

    protected override void LateUpdate()
    {
        if (decided is { } outcome && fadeOut >= FadeOutSeconds) Close(outcome);
    }

    protected override void OnDestroy()
    {
        // Removed from outside (the world closing): whoever waits must still hear that nothing was earned.
        if (!IsClosed) Close(SponsorBreakOutcome.Failed);
    }

    private void Decide(SponsorBreakOutcome outcome)
    {
        decided = outcome;
        view.group.BlocksRaycasts = true;
        view.group.Interactable = false;
    }

    private void Close(SponsorBreakOutcome outcome)
    {
        if (IsClosed) return;
        IsClosed = true;
        ResumeGame();
        if (!SceneObject.IsDestroyed) SceneObject.Destroy(SceneObject);
        var end = OnEnd;
        OnEnd = null;
        end?.Invoke(outcome);
    }
}
