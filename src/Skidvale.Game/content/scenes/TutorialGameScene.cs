using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Scenes;

/// <summary>The driving tutorial scene.</summary>
public static class TutorialGameScene
{
    /// <summary>Coins a first-time player gets for leaving the driving lesson, as for skipping it.</summary>
    public const long SkipReward = 200;

    public static void Build(World world)
    {
        var canvas = InterimScreen.Build(world, "TutorialGame", Color.FromBytes(64, 160, 150),
            "Text_Interim_Tutorial_Title", "Driving lesson", "Text_Interim_Tutorial_Body",
            "Hold to drift round a corner, let go to straighten out.\nThe practice track opens in the next update.",
            new InterimScreen.Action("Text_Garage", "Garage", Color.FromBytes(255, 138, 61), Leave));
        canvas.SceneObject.AddComponent<AutoplayHop>(h => h.press = Leave);
    }

    // Leaving counts as skipping the lesson: the first time it pays the lesson's coins and marks it done,
    // so the next start opens the garage; practice pays nothing.
    private static void Leave()
    {
        var manager = GameManager.Instance;
        if (manager.IsPratice) manager.IsPratice = false;
        else if (GameSettings.ShowTutorialDriving == 0)
        {
            var profile = manager.UserInfoData;
            profile.SetData(UserDataField.UserCoin, profile.userCoin + SkipReward);
            profile.SaveData();
            GameSettings.ShowTutorialDriving = 1;
        }
        SceneLoader.Load(SceneType.Inventory);
    }
}
