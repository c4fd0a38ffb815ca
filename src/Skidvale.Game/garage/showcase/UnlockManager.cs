/*
 * Runs the new-van view from a static event. DoUnlock raises OnUnlock, and the enabled instance
 * answers in UnlockRorur, which calls Open or Close. Open puts the model on the stand and starts
 * Sequence, a coroutine that times the sound, the two effects and the title and button. The button
 * goes back through the same event with false, so Close undoes what Open and Sequence did. Both
 * paths share myRorurNumber, which is positive while a van is on show and -1 otherwise.
 */
using System.Collections;
using System.Numerics;
using Skidvale.Content.Effects;
using Skidvale.Core;
using Skidvale.Run;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;
using Util_Coroutine;

namespace Skidvale.Garage;

/// <summary>
/// The new-van view: the van made for the first time rises on its stand while light gathers round it, a burst
/// and confetti go off, and its title and button come in. The button closes the view and hands back to the garage.
/// </summary>
public sealed partial class UnlockManager : Component
{
    public const string OpenClip = "ad_merge_open";
    /// <summary>
    /// UnlockViewFactory builds its animator controllers on this same constant, so a SetBool here
    /// reaches their transitions.
    /// </summary>
    public const string PlayParameter = "IsPlay";
    /// <summary>
    /// Sequence waits these delays one after another: sound at 0.2 s, fxIng at 1.7 s, fxEnd at 2.75
    /// s, title and button at 3.0 s. UnlockViewFactory adds up the first three to time the
    /// confetti.
    /// </summary>
    public const float SoundDelay = 0.2f;
    public const float GatherDelay = 1.5f;
    public const float BurstDelay = 1.05f;
    public const float ButtonDelay = 0.25f;

    public delegate void Unlock(bool _isPlay, int _rorurNumber);

    public static event Unlock? OnUnlock;

    public int myRorurNumber = -1;
    public SceneObject? myRorur;
    public ParticleEffect? fxIng;
    public ParticleEffect? fxEnd;
    public List<Animator> unlockAnimatorArray = new();
    public SceneObject? getButton;
    public SceneObject? title;
    /// <summary>The new van's name under the title, in the current language.</summary>
    public Runtime.Ui.Text? vanName;
    public Transform? unlockGarage;
    public float[] rorurPosZArray = BuildZ();

    /// <summary>The 3D pool the model comes from; without one it is built from its template.</summary>
    public ObjectPooling? objectPooling;

    /// <summary>Called when the view has closed: the garage runs the user-level check the merge left for it.</summary>
    public Action? onClosed;

    public bool IsPlaying => myRorurNumber > 0;

    public static void DoUnlock(bool _isPlay, int _rorurNumber) => OnUnlock?.Invoke(_isPlay, _rorurNumber);

    private static float[] BuildZ()
    {
        var z = new float[ConstValue.RorurBasicCount];
        for (var level = 1; level <= z.Length; level++) z[level - 1] = ShowcasePositions.UnlockZ(level);
        return z;
    }

    protected override void Awake()
    {
        // The effects hang beside the stand, under its parent, so they do not turn with it.
        var parent = unlockGarage?.Parent;
        fxIng ??= MakeFx(EffectNames.UnlockIng, parent, new Vector3(0f, 3.6f, -3f), Quaternion.Identity, 1f);
        fxEnd ??= MakeFx(EffectNames.UnlockEnd, parent, new Vector3(0f, 2.8f, 4f), Runtime.Maths.MathX.Euler(-90f, 0f, 0f), 3.5f);
    }

    private ParticleEffect? MakeFx(string name, Transform? parent, Vector3 position, Quaternion rotation, float scale)
    {
        var template = GameManager.Instance.FindFx(name);
        // A missing template leaves the field null; Play and StopFx skip null, so the view runs
        // without that effect.
        if (template == null) return null;
        var obj = template.Instantiate(World);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation;
        obj.Transform.LocalScale = new Vector3(scale);
        obj.SetActive(false);
        return obj.GetComponent<ParticleEffect>();
    }

    /// <summary>
    /// The event is static and would hold on to this instance, so OnDisable must undo this.
    /// </summary>
    protected override void OnEnable() => OnUnlock += UnlockRorur;

    protected override void OnDisable() => OnUnlock -= UnlockRorur;

    private void UnlockRorur(bool play, int number)
    {
        if (play) Open(number);
        else Close();
    }

    private void Open(int level)
    {
        // Bonus vans, 41 and up, are turned away here before any state changes.
        if (level < 1 || level > ConstValue.RorurBasicCount) return;
        // Without this the earlier model would stay on the stand with nothing pointing to it.
        // onClosed is not called on this path.
        if (IsPlaying) ReturnModel();
        myRorurNumber = level;
        myRorur = objectPooling?.GetPooledItem("Rorur_" + level) ?? GameManager.Instance.FindRorur(level).Instantiate(World);
        var t = myRorur.Transform;
        t.SetParent(unlockGarage, false);
        // Level 7, for example, stands at height 0.175 and z 0.95 with scale 0.8.
        t.LocalPosition = new Vector3(0f, ShowcasePositions.UnlockHeight(level), rorurPosZArray[level - 1]);
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = new Vector3(ShowcasePositions.UnlockScale(level));
        myRorur.SetActive(true);
        // Ends an earlier run, whose delayed steps would otherwise fire into this one.
        StopAllTasks();
        StartTask(Sequence());
    }

    private IEnumerator Sequence()
    {
        foreach (var a in unlockAnimatorArray) a.SetBool(PlayParameter, true);
        title?.SetActive(false);
        getButton?.SetActive(false);
        yield return YieldInstructionCache.WaitForSeconds(SoundDelay);
        AudioManager.Instance.Play(AudioType.SoundEffect_Three, OpenClip, false);
        yield return YieldInstructionCache.WaitForSeconds(GatherDelay);
        Play(fxIng);
        yield return YieldInstructionCache.WaitForSeconds(BurstDelay);
        Play(fxEnd);
        yield return YieldInstructionCache.WaitForSeconds(ButtonDelay);
        // The number is still valid here, because Close stops this task before ReturnModel resets
        // it to -1.
        Localisation.LanguageManager.Existing?.SetRorurNameText(vanName, myRorurNumber);
        title?.SetActive(true);
        getButton?.SetActive(true);
    }

    private static void Play(ParticleEffect? fx)
    {
        if (fx == null) return;
        fx.SceneObject.SetActive(true);
        fx.Play();
    }

    public void OnClick_Get()
    {
        // A second tap after closing must not report the tutorial step again.
        if (!IsPlaying) return;
        GeneralUI.Instance.OnTutorialChangeState(Tutorial_MergeType.Step4);
        DoUnlock(false, myRorurNumber);
    }

    private void Close()
    {
        // Read before ReturnModel resets the number; a Close with no van on show still tidies up
        // but skips onClosed.
        var wasPlaying = IsPlaying;
        StopAllTasks();
        ReturnModel();
        CameraAdapterInventory.DoActiveViewer(CameraViewType.InvenMenu);
        foreach (var a in unlockAnimatorArray) a.SetBool(PlayParameter, false);
        title?.SetActive(false);
        getButton?.SetActive(false);
        StopFx(fxIng);
        StopFx(fxEnd);
        // Comes last, so the callback finds IsPlaying false and the stand empty.
        if (wasPlaying) onClosed?.Invoke();
    }

    private void ReturnModel()
    {
        if (myRorur != null)
        {
            if (objectPooling != null) objectPooling.Despawn(myRorur);
            else
            {
                myRorur.SetActive(false);
                SceneObject.Destroy(myRorur);
            }
        }
        myRorur = null;
        myRorurNumber = -1;
    }

    private static void StopFx(ParticleEffect? fx)
    {
        if (fx == null) return;
        fx.Stop(clear: true);
        fx.SceneObject.SetActive(false);
    }
}
