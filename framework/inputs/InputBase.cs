using System.Numerics;
using Hearth;
using Orvane.Utility;

namespace Orvane.Inputs;

/// <summary>
/// An input asset: turns the pointer into one kind of gesture signal. Its owner calls <see cref="Execute"/> once per frame
/// while it wants the gesture tracked; the gesture's state lives in the asset, so every user of one asset shares it.
/// </summary>
public abstract class InputBase : DataAsset
{
    /// <summary>True while the asset considers the pointer pressed for its gesture.</summary>
    public bool isPressed;

    /// <summary>The gesture signal, one text per report; nothing is sent while it is absent.</summary>
    public ResponseList<string>? OnInput = new();

    /// <summary>One step of gesture tracking; call once per frame.</summary>
    public abstract void Execute();

    /// <summary>Replaces <see cref="OnInput"/> with an empty list, dropping every bound response.</summary>
    public void OnReset() => OnInput = new ResponseList<string>();

    /// <summary>Sends <paramref name="signal"/> in the text form "x+y"; the text is built only when someone can receive it.</summary>
    protected void Raise(Vector2 signal)
    {
        if (OnInput is { } receivers) receivers.Invoke(signal.Vector2ToString());
    }

    /// <summary>Sends <paramref name="signal"/> as it is.</summary>
    protected void Raise(string signal) => OnInput?.Invoke(signal);
}
