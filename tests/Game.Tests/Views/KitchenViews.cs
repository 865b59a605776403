using Hearth;

namespace Game.Tests.Views;

/// <summary>Level content as the view tests see it: its root, the main view and two station views.</summary>
internal sealed record KitchenViews(GameObject Root, View Main, View A, View B);
