namespace Orvane.Utility;

/// <summary>A callback without arguments; combined callbacks run in the order they were combined.</summary>
public delegate void MyCallback();
