using System.Collections;
using System.Globalization;
using Skidvale.Core;
using Skidvale.Run;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Tasks;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;
using Util_Coroutine;

namespace Skidvale.Content.Scenes.Game;

/// <summary>
/// The end of a run until the full result screen exists: once the wreck has been seen, a card with the run's
/// drifts and perfect drifts, and the ways on (another run, the garage).
/// </summary>
public sealed class RunEndPanel : Component
{
    private static readonly WaitSeconds crashView = new(1.6f);

    public SceneObject card = null!;
    public CanvasGroup group = null!;
    public Text driftValue = null!;
    public Text perfectValue = null!;

    /// <summary>
    /// With no continue offer in the scene a continue cannot be taken: the offer is declined at once, which
    /// ends the run the normal way.
    /// </summary>
    public bool declineContinue = true;

    private TaskHandle? showTask;

    protected override void Awake() => card.SetActive(false);

    protected override void OnEnable() => InGameManager.OnGameOver += Init;

    protected override void OnDisable() => InGameManager.OnGameOver -= Init;

    public void Init(GameOverType type)
    {
        if (type == GameOverType.Continue)
        {
            if (declineContinue) StartTask(Decline());
            return;
        }
        if (showTask != null || card.ActiveSelf) return;
        showTask = StartTask(Show());
    }

    // A frame later, so every listener has heard the first game over before the second one.
    private static IEnumerator Decline()
    {
        yield return null;
        InGameManager.DoGameOver();
    }

    private IEnumerator Show()
    {
        yield return crashView;
        driftValue.Value = InGameManager.TotalDrift.ToString(CultureInfo.InvariantCulture);
        perfectValue.Value = InGameManager.Perfect.ToString(CultureInfo.InvariantCulture);
        group.Alpha = 0f;
        group.Interactable = true;
        card.SetActive(true);
        var rect = card.RectTransform!;
        rect.LocalScale = new System.Numerics.Vector3(0.85f, 0.85f, 1f);
        StartTask(Tween.TweenValue.TweenFloat(0f, 1f, 0.25f, SetAlpha));
        yield return Tween.TweenRectTransform.Scale(rect, new System.Numerics.Vector2(1.04f), 0.18f);
        yield return Tween.TweenRectTransform.Scale(rect, System.Numerics.Vector2.One, 0.1f);
    }

    private void SetAlpha(float alpha) => group.Alpha = alpha;

    public void OnClick_PlayAgain() => Leave(SceneType.Game);

    public void OnClick_Garage() => Leave(SceneType.Inventory);

    private void Leave(SceneType scene)
    {
        if (!group.Interactable) return;
        group.Interactable = false;
        AudioManager.Existing?.InitAudio();
        SceneLoader.Load(scene);
    }
}
