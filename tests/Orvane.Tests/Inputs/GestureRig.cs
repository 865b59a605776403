using System.Numerics;
using Hearth;
using Orvane.Inputs;
using TestKit;

namespace Orvane.Tests.Inputs;

/// <summary>Calls its input asset's Execute in its per-frame step, as the asset's owners do.</summary>
public sealed class InputOwner : Component
{
    public InputBase? input;

    protected override void Update() => input?.Execute();
}

/// <summary>A world with one owner of <see cref="Input"/> and a receiver bound to its signal.</summary>
internal sealed class GestureRig : IDisposable
{
    private readonly List<string> signals = new();

    public GestureRig(InputBase input)
    {
        Input = input;
        input.OnInput!.Add(signals, static (list, text) => list.Add(text));
        World.Build(_ => Owner = new GameObject("owner").AddComponent<InputOwner>());
        Owner.input = input;
    }

    public TestWorld World { get; } = new();
    public InputBase Input { get; }
    public InputOwner Owner { get; private set; } = null!;
    public ScriptedPointer Pointer => World.Pointer;

    /// <summary>Every signal received so far.</summary>
    public IReadOnlyList<string> Signals => signals;

    /// <summary>Steps one frame and returns the signals sent in it.</summary>
    public string[] Frame()
    {
        var before = signals.Count;
        World.Frames();
        return signals.Skip(before).ToArray();
    }

    public string[] Press(float x, float y)
    {
        Pointer.Press(new Vector2(x, y));
        return Frame();
    }

    public string[] MoveTo(float x, float y)
    {
        Pointer.MoveTo(new Vector2(x, y));
        return Frame();
    }

    public string[] Release()
    {
        Pointer.Release();
        return Frame();
    }

    /// <summary>Presses at the first point, moves through the rest a frame each, releases; returns every signal sent.</summary>
    public string[] Drag(params Vector2[] path)
    {
        var before = signals.Count;
        World.Drag(path);
        return signals.Skip(before).ToArray();
    }

    public void Dispose() => World.Dispose();
}
