namespace Hotplate.Content;

/// <summary>What a shop item changes: how the kitchen looks or sounds, never how it plays.</summary>
public enum ShopCategory { Counter, Wall, Plates, Grills, Pots, Music }
