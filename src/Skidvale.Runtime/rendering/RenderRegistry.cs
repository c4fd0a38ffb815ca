/*
 * Keeps one set of drawable lists and settings per World. Renderers, particle effects and trails
 * call For in OnRegister, add themselves, and remove themselves through the registry they kept.
 * Each kind has its own SlotList, read through a count and an index getter. Removal moves the last
 * item into the freed slot, so an index holds only until the next removal.
 */
using System.Runtime.CompilerServices;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Rendering;

/// <summary>
/// What a world draws: its active renderers, cameras, lights and effects, plus its render settings.
/// Components join while they are active; the backend reads the lists once per displayed frame.
/// </summary>
public sealed class RenderRegistry
{
    /// <summary>
    /// Weak keys let a World be collected without being taken out of the table.
    /// </summary>
    private static readonly ConditionalWeakTable<World, RenderRegistry> registries = new();
    private readonly SlotList<MeshRenderer> renderers = new();
    private readonly SlotList<Camera> cameras = new();
    private readonly SlotList<Light> lights = new();
    private readonly SlotList<ParticleEffect> particles = new();
    private readonly SlotList<TrailEffect> trails = new();

    /// <summary>
    /// Creates the registry on the first request for a world; later requests return the same one.
    /// </summary>
    public static RenderRegistry For(World world) => registries.GetValue(world, static _ => new RenderRegistry());

    public RenderSettings Settings { get; } = new();

    public int RendererCount => renderers.Count;
    public MeshRenderer GetRenderer(int i) => renderers[i];

    public int CameraCount => cameras.Count;
    public Camera GetCamera(int i) => cameras[i];

    public int LightCount => lights.Count;
    public Light GetLight(int i) => lights[i];

    public int ParticleEffectCount => particles.Count;
    public ParticleEffect GetParticleEffect(int i) => particles[i];

    public int TrailCount => trails.Count;
    public TrailEffect GetTrail(int i) => trails[i];

    /// <summary>The camera tagged "MainCamera", else the first active one.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (var i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                // A tagged camera wins at once, whatever its Depth.
                if (c.SceneObject.Tag == Camera.MainCameraTag) return c;
                // Without a tag the lowest Depth wins, and the strict comparison keeps the lower
                // slot on a tie: depths 2, 0, 0 pick the second camera.
                if (first == null || c.Depth < first.Depth) first = c;
            }
            return first;
        }
    }

    /// <summary>The brightest active directional light, or null.</summary>
    public Light? MainLight
    {
        get
        {
            Light? best = null;
            // Compares Intensity alone; equal lights keep the one in the lower slot, and an empty
            // list gives null.
            for (var i = 0; i < lights.Count; i++)
                if (best == null || lights[i].Intensity > best.Intensity) best = lights[i];
            return best;
        }
    }

    internal void Add(MeshRenderer r) => renderers.Add(r);
    internal void Remove(MeshRenderer r) => renderers.Remove(r);
    internal void Add(Camera c) => cameras.Add(c);
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(Light l) => lights.Add(l);
    internal void Remove(Light l) => lights.Remove(l);
    internal void Add(ParticleEffect p) => particles.Add(p);
    internal void Remove(ParticleEffect p) => particles.Remove(p);
    internal void Add(TrailEffect t) => trails.Add(t);
    internal void Remove(TrailEffect t) => trails.Remove(t);
}
