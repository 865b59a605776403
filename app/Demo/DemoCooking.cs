using Hearth;

namespace Hotplate.App.Demo;

/// <summary>
/// Cooks the demo's food again and again: the cookable materials run from raw to done, the dumpling puffs up through
/// its blend shape, and a burst of stars goes off when everything is done.
/// </summary>
public sealed class DemoCooking : Component
{
    public float cookSeconds = 5f;
    public float restSeconds = 1.5f;
    public List<Renderer> cooked = new();
    public SkinnedMeshRenderer? dumpling;
    public ParticleEffect? doneBurst;

    private float clock;
    private bool burst;

    protected override void Update()
    {
        clock += Time.DeltaTime;
        if (clock > cookSeconds + restSeconds)
        {
            clock = 0f;
            burst = false;
        }
        var done = Math.Clamp(clock / cookSeconds, 0f, 1f);
        foreach (var r in cooked) r.material?.SetFloat(Material.ValueProperty, done);
        // The dumpling breathes while it cooks and ends up puffed.
        var breath = 0.5f + 0.5f * MathF.Sin(clock * 5f);
        dumpling?.SetBlendShapeWeight(0, 100f * MathF.Min(1f, done * 0.6f + 0.4f * breath * (1f - done)));
        if (done >= 1f && !burst)
        {
            burst = true;
            doneBurst?.Play();
        }
    }
}
