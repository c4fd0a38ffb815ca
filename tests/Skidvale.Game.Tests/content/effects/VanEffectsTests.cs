/*
 * Checks the particle effects of the vans against the table that refers to them by name, and the
 * lists the game receives. Templates are built, looked up by name and instantiated in a headless
 * world, since a template alone does not show that it carries a ParticleEffect. The hit effect is
 * also played through its whole life.
 */
using System.Numerics;
using Skidvale.Content.Effects;
using Skidvale.Content.Vans;
using Skidvale.Core;
using Skidvale.Game.Tests.Content.Vans;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Content.Effects;

public class VanEffectsTests
{
    [Fact]
    public void EveryEffectTheVanTableNamesIsAParticleTemplate()
    {
        var world = new HeadlessHost().World;
        var templates = VanEffects.CreateVanEffects();
        // Equal counts mean no name occurs twice; SingleOrDefault below would throw on a
        // duplicate.
        Assert.Equal(templates.Count, templates.Select(t => t.Name).Distinct().Count());
        var names = VanRows.All.SelectMany(r => new[]
        {
            r.rorurFxSmokeBase, r.rorurFxSmokeFire, r.rorurFxSmokeDust, r.rorurFxHeadLightLeft, r.rorurFxHeadLightRight, r.rorurFxWindBase, r.rorurFxHitBase,
        }).Distinct();
        foreach (var name in names)
        {
            var t = templates.SingleOrDefault(x => x.Name == name);
            Assert.True(t != null, $"no effect template '{name}'");
            Assert.NotNull(t.Instantiate(world).GetComponent<ParticleEffect>());
        }
    }

    // The car scales the hit by up to 3 and plays it at the impact: a one-shot burst that dies out by itself.
    [Fact]
    public void HitSparksBurstOnceAndDieOut()
    {
        var host = new HeadlessHost();
        var hit = VanEffects.CreateVanEffects().Single(t => t.Name == EffectNames.Hit).Instantiate(host.World);
        var fx = hit.GetComponent<ParticleEffect>()!;
        // Instantiating must not start the burst; it waits for Play.
        Assert.False(fx.IsPlaying);
        hit.Transform.LocalScale = new Vector3(3f);
        fx.Play();
        host.Frames(2);
        Assert.True(fx.ParticleCount > 20);
        host.Seconds(1.5f);
        Assert.False(fx.IsAlive);
    }

    [Fact]
    public void FillHandsEveryListToTheGame()
    {
        var r = new ResourcesCaching();
        VanContent.Fill(r);
        Assert.Equal(45, r.rorurArray.Count);
        Assert.Equal(45, r.rorurUIArray.Count);
        Assert.Equal(4, r.boxUIArray.Count);
        Assert.Contains(r.rorurFxArray, t => t.Name == EffectNames.Dust);
        // The sequences are compared in order, so UnlockIng has to stay ahead of UnlockEnd.
        Assert.Equal([EffectNames.UnlockIng, EffectNames.UnlockEnd], r.fxArray.Select(t => t.Name));
        Assert.All(r.fxArray, t => Assert.NotNull(t.Instantiate(new HeadlessHost().World).GetComponent<ParticleEffect>()));
    }
}
