using System.Numerics;
using Hearth;
using Orvane.EventUtilities;

namespace Hotplate.Content;

/// <summary>
/// A burst of confetti on a win: two jets of paper squares in four colours shoot up from the lower corners of the
/// picture, whichever view the camera shows, and flutter down. Spawned from a point that rides on the main camera.
/// </summary>
public static class WinConfetti
{
    private static readonly Color[] Colours =
        [Color.FromHex("#FF5E6C"), Color.FromHex("#FFC93C"), Color.FromHex("#4AA8F0"), Color.FromHex("#4CC36B")];
    // In the camera's space: a little below the middle of the picture, close enough to be in front of the kitchen.
    private static readonly Vector3 SpawnPoint = new(0f, -1.1f, 3f);
    private const float JetSpacing = 0.9f;

    public static PlayParticle Build(Camera mainCamera)
    {
        var point = new GameObject("Confetti Point", mainCamera.Transform);
        point.Transform.LocalPosition = SpawnPoint;
        var obj = new GameObject("Win Confetti");
        var confetti = obj.AddComponent<PlayParticle>();
        confetti.particleFX = Template();
        confetti.spawnedTransform = point.Transform;
        obj.AddComponent<OnWinEvent>().Response!.Add(confetti, static c => c.Play());
        return confetti;
    }

    private static GameObject Template()
    {
        var template = GameObject.CreateTemplate("Confetti");
        foreach (var side in new[] { -1f, 1f })
            for (var i = 0; i < Colours.Length; i++)
            {
                // Each jet leans in towards the middle.
                var jet = Parts.Empty("Jet", template.Transform, new Vector3(side * JetSpacing, 0f, 0f)).AddComponent<ParticleEffect>();
                jet.Direction = new Vector3(-side * 0.35f, 1f, 0f);
                jet.Looping = false;
                jet.BurstCount = 14;
                jet.EmissionRate = 0f;
                jet.Duration = 0.1f;
                jet.Lifetime = 1.8f;
                jet.StartSpeed = 4.2f;
                jet.Spread = 22f;
                jet.Randomness = 0.5f;
                jet.Gravity = 3.2f;
                jet.StartSize = 0.05f;
                jet.EndSize = 0.045f;
                jet.StartColor = Colours[i];
                jet.EndColor = Colours[i].WithAlpha(0.6f);
                jet.Shape = ShapeKind.Rectangle;
                jet.IsFlourish = true;
            }
        return template;
    }
}
