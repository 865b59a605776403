namespace Hearth;

public sealed partial class World
{
    private ScreenShape screenShape;

    /// <summary>
    /// The logical screen's shape (see <see cref="Screen"/>). The desktop sets it from the window before each frame;
    /// headless runs stay portrait unless told. A change raises <see cref="ScreenShapeChanged"/> at once.
    /// </summary>
    public ScreenShape ScreenShape
    {
        get => screenShape;
        set
        {
            if (value == screenShape) return;
            screenShape = value;
            if (ScreenShapeChanged is not { } changed) return;
            // One listener's fault leaves the others their reflow, as a component's failing step leaves the frame.
            foreach (var listener in changed.GetInvocationList())
                try
                {
                    ((Action<ScreenShape>)listener)(value);
                }
                catch (Exception e)
                {
                    Log.Error($"A layout for the {value} screen failed: {e}");
                }
        }
    }

    /// <summary>Raised with the new shape when <see cref="ScreenShape"/> changes; layouts reflow here.</summary>
    public event Action<ScreenShape>? ScreenShapeChanged;
}
