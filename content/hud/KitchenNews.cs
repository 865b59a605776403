using Hearth;

namespace Hotplate.Content;

/// <summary>
/// What a kitchen holds that deserves a hint the first time it is met: a pot, a pot that takes two kinds, a noodle pot,
/// a pot with its lid on, a shelf with more trays than fit, and each ingredient but the noodles (the noodle pot's hint
/// tells of them). The first level's hands teach the grill and the patty, so they are never hinted.
/// </summary>
public static class KitchenNews
{
    public const string PotKey = "pot";
    public const string TwoKindsKey = "two-kinds";
    public const string NoodlesKey = "noodles";
    public const string LidKey = "lid";
    public const string ShelfKey = "shelf";
    public const string IngredientKey = "ingredient:";
    /// <summary>The first level's own ingredient, taught by its hands.</summary>
    public const string FirstIngredient = "patty";
    private const float StripMargin = 60f;

    /// <summary>Every hint the kitchen of the current level has, in the order they are best read.</summary>
    public static List<Hint> Of(IReadOnlyList<PotPlace> pots, IReadOnlyList<Selectable> trays, Camera? stripCamera)
    {
        var hints = new List<Hint>();
        var lit = pots.Where(p => p.isOn).ToList();
        if (lit.FirstOrDefault() is { } pot) hints.Add(new Hint(PotKey, new InputPhrase(HintText.Pot, HintText.PotButtons, ControlAction.Act), pot.Transform));
        if (lit.FirstOrDefault(p => Kinds(p) >= 2) is { } mixed) hints.Add(new Hint(TwoKindsKey, InputPhrase.Plain(HintText.TwoKinds), mixed.Transform));
        if (lit.FirstOrDefault(p => p.ramenHolder is not null) is { } noodles) hints.Add(new Hint(NoodlesKey, InputPhrase.Plain(HintText.Noodles), noodles.Transform));
        if (pots.FirstOrDefault(p => !p.isOn) is { } off) hints.Add(new Hint(LidKey, InputPhrase.Plain(HintText.Lid), off.Transform));
        if (stripCamera is not null && trays.Any(t => !OnScreen(stripCamera, t))) hints.Add(new Hint(ShelfKey, new InputPhrase(HintText.Shelf, HintText.ShelfButtons, ControlAction.PreviousTray, ControlAction.NextTray), null));
        foreach (var tray in trays.DistinctBy(t => t.selectedItem))
        {
            var name = tray.selectedItem.GameObject.Name;
            // The noodle pot's own hint tells of the noodles.
            if (name is FirstIngredient or Ingredients.Noodles) continue;
            // No hand on a tray: it would cover the tray it means, low on the screen where the strip is.
            hints.Add(new Hint(IngredientKey + name, InputPhrase.Plain(HintText.Ingredient) with { Value = () => HintText.IngredientName(name) }, null));
        }
        return hints;
    }

    private static int Kinds(PotPlace pot) => pot.potItems.Count + (pot.ramenHolder is null ? 0 : 1);

    private static bool OnScreen(Camera? camera, Selectable tray)
    {
        if (camera is null) return false;
        var x = camera.WorldToScreenPoint(tray.Transform.Position).X;
        return x > StripMargin && x < ScreenLayout.Current.Strip.TraysRight - StripMargin;
    }
}
