/*
 * Sorts the loaded scenes' enabled components into one list per kind; Gather empties and refills
 * the same lists, so their contents hold only until its next call.
 */
namespace Hearth.Desktop;

/// <summary>What one frame draws, gathered in one walk over the loaded scenes (active objects, enabled components), in scene order.</summary>
internal sealed class DrawList
{
    private readonly List<Component> walked = new(1024);

    public List<Renderer> Renderers { get; } = new();
    public List<SpriteRenderer> Sprites { get; } = new();
    public List<ParticleEffect> Effects { get; } = new();
    public List<Canvas> Canvases { get; } = new();
    public List<Collider> Colliders { get; } = new();

    public void Gather(World world)
    {
        Renderers.Clear();
        Sprites.Clear();
        Effects.Clear();
        Canvases.Clear();
        Colliders.Clear();
        walked.Clear();
        var scenes = world.Scenes.Loaded;
        for (var i = 0; i < scenes.Count; i++) scenes[i].Collect(false, walked);
        foreach (var c in walked)
        {
            if (!c.Enabled) continue;
            // The first matching case wins, so a component lands in at most one list; other kinds
            // are dropped, as are effects without particles.
            switch (c)
            {
                case Renderer r: Renderers.Add(r); break;
                case SpriteRenderer s: Sprites.Add(s); break;
                case ParticleEffect p: if (p.ParticleCount > 0) Effects.Add(p); break;
                case Canvas canvas: Canvases.Add(canvas); break;
                case Collider collider: Colliders.Add(collider); break;
            }
        }
        // Clearing keeps the capacity for the next walk but drops the references, so components
        // that went into no list are not held here.
        walked.Clear();
    }
}
