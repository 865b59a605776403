using Hearth;

namespace Hotplate.Content;

/// <summary>
/// The templates every level shares: one item template per ingredient (trays hand them out, grills copy them, pots
/// recognise them by identity) and the completion burst. Made once per game scene, so all its levels agree on them.
/// </summary>
public sealed class KitchenPrefabs
{
    public KitchenPrefabs()
    {
        Items = Ingredients.All.ToDictionary(pair => pair.Key, pair => IngredientPrefab.Build(pair.Value));
        CompletionBurst = Effects.CompletionBurst();
    }

    public IReadOnlyDictionary<string, Item> Items { get; }

    public GameObject CompletionBurst { get; }
}
