using Skidvale.Localisation;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Progression;

/// <summary>
/// The player header: user level with its experience bar, coins and gems. Every live header redraws on
/// <see cref="Init"/> and pulses the field that changed.
/// </summary>
public sealed partial class UserInfoUI : Component
{
    public delegate void InitUserInfo(UserInfoUI_Field field);

    public static event InitUserInfo? OnInitUserInfo;

    /// <summary>Header updates are suspended while true; a new header clears it.</summary>
    public static bool IsPause;

    public UserInfoUI_Type type;
    public Image? userExImage;
    public Text? userLevelText;
    public Text? userCoinText;
    public Text? userGemText;

    public SceneObject? levelGroup;
    public SceneObject? coinGroup;
    public SceneObject? gemGroup;
    public SceneObject? debugCheatBoard;

    /// <summary>Every listening header redraws and pulses <paramref name="field"/>.</summary>
    public static void Init(UserInfoUI_Field field = UserInfoUI_Field.None) => OnInitUserInfo?.Invoke(field);

    protected override void Awake()
    {
        var tr = SceneObject.Transform;
        if (debugCheatBoard == null && tr.ChildCount > 4) debugCheatBoard = tr.GetChild(4).SceneObject;
        debugCheatBoard?.SetActive(false);
        IsPause = false;
        levelGroup?.SetActive(true);
        coinGroup?.SetActive(true);
        gemGroup?.SetActive(true);
        if (type == UserInfoUI_Type.NonLevel) levelGroup?.SetActive(false);
    }

    protected override void OnEnable()
    {
        OnInitUserInfo += ShowUI;
        LanguageManager.OnRefreshed += Redraw;
        ShowUI(UserInfoUI_Field.None);
    }

    protected override void OnDisable()
    {
        OnInitUserInfo -= ShowUI;
        LanguageManager.OnRefreshed -= Redraw;
    }

    /// <summary>Shows or hides the groups; a header without a level never shows the level group.</summary>
    public void IsActive(bool active)
    {
        levelGroup?.SetActive(active && type != UserInfoUI_Type.NonLevel);
        coinGroup?.SetActive(active);
        gemGroup?.SetActive(active);
    }

    // A language change rewrites the unit words.
    private void Redraw() => ShowUI(UserInfoUI_Field.None);
}
