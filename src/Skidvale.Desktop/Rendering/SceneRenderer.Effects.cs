/*
 * Draws trails and particles as quads through rlgl, in two separate passes. DrawEffects handles
 * those in the 3D scene: it works out positions in world space, mirrors them into render space and
 * applies fog. DrawInterfaceEffects handles particles under a canvas, in flat design units without
 * fog. IsInterface decides which pass a particle effect belongs to. Rlgl collects vertices and
 * draws them later with the state of that moment, so a state change here has to be paired with a
 * flush of the batch.
 */
using System.Numerics;
using Raylib_cs;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using RtColor = Skidvale.Runtime.Maths.Color;

namespace Skidvale.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    private void DrawEffects(RenderRegistry registry, Camera camera)
    {
        if (registry.TrailCount == 0 && registry.ParticleEffectCount == 0) return;
        // Flushes what was queued before, so it is still drawn with culling and depth writes on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Effects are still tested against the scene's depth but do not write their own, otherwise
        // the clear corners of a near sprite would cut holes in those behind it.
        Rlgl.DisableDepthMask();
        var settings = registry.Settings;
        var camPos = camera.Transform.Position;
        for (var i = 0; i < registry.TrailCount; i++)
        {
            var t = registry.GetTrail(i);
            if ((camera.CullingMask & (1 << t.SceneObject.Layer)) != 0) DrawTrail(t, camPos, settings);
        }
        Rlgl.DrawRenderBatchActive();
        // The particle corners are built in render space, so the camera's axes are mirrored once
        // here and not per particle.
        var right = RenderSpace.Mirror(camera.Transform.Right);
        var up = RenderSpace.Mirror(camera.Transform.Up);
        for (var i = 0; i < registry.ParticleEffectCount; i++)
        {
            var p = registry.GetParticleEffect(i);
            if (p.ParticleCount == 0 || (camera.CullingMask & (1 << p.SceneObject.Layer)) == 0 || IsInterface(p)) continue;
            if (p.Additive) Rlgl.SetBlendMode(BlendMode.Additive);
            DrawParticles(p, camPos, right, up, settings);
            // The flush comes before the switch back, so these quads are drawn while additive
            // blending is still on.
            if (p.Additive) { Rlgl.DrawRenderBatchActive(); Rlgl.SetBlendMode(BlendMode.Alpha); }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawParticles(ParticleEffect effect, Vector3 camPos, Vector3 camRight, Vector3 camUp, RenderSettings settings)
    {
        var toWorld = effect.ParticleToWorld;
        var local = effect.SimulationSpace == SimulationSpace.Local;
        var stretch = effect.StretchFactor;
        var list = effect.Particles;
        var eye = RenderSpace.Mirror(camPos);
        Rlgl.SetTexture(softSprite.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < list.Length; i++)
        {
            ref readonly var p = ref list[i];
            var world = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            // Half the size, since the corners lie this far from the centre on either side.
            var size = effect.SizeOf(p) * 0.5f;
            var color = Fogged(effect.ColorOf(p), Vector3.Distance(world, camPos), settings, effect.Additive);
            var c = RenderSpace.Mirror(world);
            // Pulled toward the eye by its radius, a sprite near the ground is not cut by it.
            var toEye = eye - c;
            var eyeDist = toEye.Length();
            // The test keeps a close sprite from being pulled onto or past the eye, and avoids
            // dividing by zero. With a half size of 0.5 at distance 4, the centre moves to 3.5.
            if (eyeDist > size * 2f) c += toEye * (size / eyeDist);
            Vector3 ax, ay;
            if (stretch > 0f && p.Velocity.LengthSquared() > 1e-6f)
            {
                var v = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
                var dir = RenderSpace.Mirror(v);
                var toCam = Vector3.Normalize(eye - c);
                // The quad's width runs across both the motion and the line of sight, so the
                // streak turns its face to the eye.
                var side = Vector3.Cross(dir, toCam);
                // A particle flying straight at the eye or away from it has no such direction, and
                // normalising zero would give NaN.
                if (side.LengthSquared() < 1e-8f) side = camRight;
                ax = Vector3.Normalize(side) * size;
                // Half the distance covered in the stretch time, plus the half size so slow
                // particles keep their body: speed 10, stretch 0.1 and half size 0.5 give 1, a
                // quad 2 long.
                ay = dir * stretch * 0.5f + Vector3.Normalize(dir) * size;
            }
            else
            {
                // Turns the camera's own axes by the rotation in degrees: at 0 the sprite's sides
                // follow right and up, at 90 its x axis points up.
                var (s, co) = MathF.SinCos(p.Rotation * MathF.PI / 180f);
                ax = (camRight * co + camUp * s) * size;
                ay = (camUp * co - camRight * s) * size;
            }
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.TexCoord2f(0, 0); Vertex(c - ax + ay);
            Rlgl.TexCoord2f(0, 1); Vertex(c - ax - ay);
            Rlgl.TexCoord2f(1, 1); Vertex(c + ax - ay);
            Rlgl.TexCoord2f(1, 0); Vertex(c + ax + ay);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawTrail(TrailEffect trail, Vector3 camPos, RenderSettings settings)
    {
        var n = trail.PointCount;
        var live = trail.HasLiveHead;
        // The live head counts as one point after the recorded ones. A ribbon needs two points to
        // have a segment.
        var total = n + (live ? 1 : 0);
        if (total < 2) return;
        var flat = trail.Alignment == TrailAlignment.Flat;
        var now = trail.World.Clock.Time;
        Rlgl.SetTexture(0);
        Rlgl.Begin(DrawMode.Quads);
        Vector3 prevL = default, prevR = default;
        Raylib_cs.Color prevC = default;
        for (var k = 0; k < total; k++)
        {
            // Oldest first; the live head (the object itself) is the newest end.
            Vector3 pos, up;
            float laid;
            if (k < n) { var tp = trail.GetPoint(k); pos = tp.Position; up = tp.Up; laid = tp.Time; }
            else { pos = trail.HeadPosition; up = trail.Transform.Up; laid = now; }
            // The direction at a point runs from its previous to its next neighbour, which smooths
            // the bends; at either end the point stands in for the missing one.
            var before = k > 0 ? PointAt(trail, k - 1, n) : pos;
            var after = k < total - 1 ? PointAt(trail, k + 1, n) : pos;
            var dir = after - before;
            // Neighbours that coincide, as when the object stands still, give no direction.
            if (dir.LengthSquared() < 1e-10f) dir = trail.Transform.Forward;
            // A flat trail lies on the surface it was laid on; otherwise the ribbon turns toward
            // the camera at each point.
            var normal = flat ? up : camPos - pos;
            var side = Vector3.Cross(normal, dir);
            side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) : trail.Transform.Right;
            // Runs from 1 at the oldest point to 0 at the newest: five points give 1, 0.75, 0.5,
            // 0.25, 0.
            var along = total > 1 ? 1f - (float)k / (total - 1) : 0f;
            var half = trail.WidthAt(along) * 0.5f;
            if (flat) pos += Vector3.Normalize(up) * trail.SurfaceOffset;
            var l = RenderSpace.Mirror(pos - side * half);
            var r = RenderSpace.Mirror(pos + side * half);
            var color = Fogged(trail.ColorAt(laid), Vector3.Distance(pos, camPos), settings, false);
            // The first point only fills prevL and prevR; each later one closes a quad with the
            // pair before it. Rlgl keeps the current colour for the vertices that follow, so l and
            // r share one call and the older edge sets its own, blending the colour along the
            // ribbon.
            if (k > 0)
            {
                Rlgl.Color4ub(prevC.R, prevC.G, prevC.B, prevC.A); Vertex(prevL);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A); Vertex(l);
                Vertex(r);
                Rlgl.Color4ub(prevC.R, prevC.G, prevC.B, prevC.A); Vertex(prevR);
            }
            prevL = l; prevR = r; prevC = color;
        }
        Rlgl.End();
    }

    /// <summary>
    /// Draws the particle effects that live in the interface (under a canvas) in design pixels, over the
    /// interface: sizes and positions are in design units there.
    /// </summary>
    public void DrawInterfaceEffects(World world)
    {
        // No culling mask is checked here, since no camera takes part.
        var registry = world.Rendering();
        var any = false;
        for (var i = 0; i < registry.ParticleEffectCount; i++)
        {
            var effect = registry.GetParticleEffect(i);
            if (effect.ParticleCount == 0 || !IsInterface(effect)) continue;
            // Flushed once, and only if there is something to draw, so the interface queued so far
            // ends up underneath.
            if (!any) { Rlgl.DrawRenderBatchActive(); any = true; }
            if (effect.Additive) Rlgl.SetBlendMode(BlendMode.Additive);
            DrawInterfaceParticles(effect);
            Rlgl.DrawRenderBatchActive();
            if (effect.Additive) Rlgl.SetBlendMode(BlendMode.Alpha);
        }
    }

    private void DrawInterfaceParticles(ParticleEffect effect)
    {
        var toWorld = effect.ParticleToWorld;
        var local = effect.SimulationSpace == SimulationSpace.Local;
        var list = effect.Particles;
        var top = Skidvale.Runtime.Ui.Canvas.ReferenceHeight;
        Rlgl.SetTexture(softSprite.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < list.Length; i++)
        {
            ref readonly var p = ref list[i];
            var w = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            // Design units count up from the bottom but rows count down from the top: with a top
            // of 1000, Y 300 lands on row 700.
            var c = new Vector2(w.X, top - w.Y);
            var size = effect.SizeOf(p) * 0.5f;
            var (s, co) = MathF.SinCos(p.Rotation * MathF.PI / 180f);
            var ax = new Vector2(co, s) * size;
            var ay = new Vector2(-s, co) * size;
            var color = ToRl(effect.ColorOf(p));
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            // Screen rows grow downward: wind the quad the other way round.
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(c.X - ax.X - ay.X, c.Y - ax.Y - ay.Y);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(c.X - ax.X + ay.X, c.Y - ax.Y + ay.Y);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(c.X + ax.X + ay.X, c.Y + ax.Y + ay.Y);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(c.X + ax.X - ay.X, c.Y + ax.Y - ay.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Looks at the effect's own transform and then up through its parents. The two passes use the
    /// answer in opposite senses, so an effect is not drawn in both.
    /// </summary>
    private static bool IsInterface(ParticleEffect effect)
    {
        for (var t = effect.Transform; t != null; t = t.Parent)
            if (t is Skidvale.Runtime.Ui.RectTransform) return true;
        return false;
    }

    /// <summary>
    /// The index just past the recorded points stands for the live head.
    /// </summary>
    private static Vector3 PointAt(TrailEffect trail, int k, int recorded) =>
        k < recorded ? trail.GetPoint(k).Position : trail.HeadPosition;

    private Raylib_cs.Color Fogged(RtColor c, float distance, RenderSettings settings, bool additive)
    {
        // With a factor of 0.25, an additive 0.8 drops to 0.6, while a blended 0.8 under fog of
        // 0.4 becomes 0.7. Alpha is kept in both cases, so fog does not change how solid the
        // effect looks.
        var f = settings.FogFactor(distance);
        if (f > 0f)
        {
            // Additive light fades out in fog; blended colour turns into the fog colour.
            if (additive) c = new RtColor(c.R * (1 - f), c.G * (1 - f), c.B * (1 - f), c.A);
            else c = RtColor.LerpUnclamped(c, frameFog.WithAlpha(c.A), f);
        }
        return ToRl(c);
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
