using Hearth;

namespace Game.Tests.Cooking;

/// <summary>The game's controllers on one object, as both test kitchens carry them: the fixtures add what differs.</summary>
internal sealed record TestControllers(GridController Cooking, StarRatingController Rating, ViewController Views, InputController Input)
{
    /// <summary>Call while a scene is being built; <paramref name="completedFX"/> is the burst of a piece turning done.</summary>
    public static TestControllers Add(GameObject on, GameObject completedFX)
    {
        var cooking = on.AddComponent<GridController>();
        var rating = on.AddComponent<StarRatingController>();
        var views = on.AddComponent<ViewController>();
        on.AddComponent<ParticleCache>().completedFX = completedFX;
        return new TestControllers(cooking, rating, views, on.AddComponent<InputController>());
    }
}
