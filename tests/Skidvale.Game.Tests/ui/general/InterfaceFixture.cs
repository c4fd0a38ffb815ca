using Skidvale.Core;
using Skidvale.Run;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;
using Skidvale.Services.Ads;
using Skidvale.Ui.General;

namespace Skidvale.Game.Tests.Ui.General;

/// <summary>The started game in English with a test scene of its own (a run controller and what the test builds).</summary>
internal sealed class InterfaceFixture : IDisposable
{
    private const int TestSceneIndex = 91;
    private readonly GameFixture game = new(options: new GameOptions { Language = "English" });

    public InterfaceFixture(Action<World>? build = null)
    {
        Host.Frame();
        Host.World.RegisterScene(new SceneDefinition(TestSceneIndex, "Interface Test", world =>
        {
            new SceneObject(world, "In Game Manager").AddComponent<InGameManager>();
            build?.Invoke(world);
        }));
        Host.World.LoadScene(TestSceneIndex, immediate: true);
        // The scene stands for the menu: language refreshes reach the header there.
        GameManager.Instance.gameStep = GameStep.Menu;
        Host.Frame();
    }

    public HeadlessHost Host => game.Host;

    public World World => game.Host.World;

    public GameManager Manager => GameManager.Instance;

    public GeneralUI Layer => GeneralUI.Instance;

    public void Dispose()
    {
        AdsUtility.IsShowingAd = false;
        InGameManager.IsPlaying = false;
        game.Dispose();
        // Tear the objects down so their static-event handlers go with them, as they do in a real scene change.
        foreach (var root in World.Roots.ToList()) SceneObject.DestroyImmediate(root);
    }
}
