namespace Hotplate.Content;

/// <summary>
/// How each family of ingredient lands: heavy cuts lower and fuller, small light pieces higher and quicker, so a steak
/// does not land like a shrimp. A factor on the plop's pitch; anything not listed lands as a patty does.
/// </summary>
public static class IngredientSounds
{
    /// <summary>The plop's pitch for <paramref name="ingredient"/> (see <see cref="Ingredients.Names"/>).</summary>
    public static float PitchOf(string ingredient) => ingredient switch
    {
        "steak" => 0.84f,
        "sausage" => 0.94f,
        "corn" or "eggplant" => 1.04f,
        "mushroom" or "pepper" => 1.1f,
        "shrimp" => 1.2f,
        _ => 1f,
    };
}
