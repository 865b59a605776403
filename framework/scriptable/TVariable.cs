namespace Orvane.Scriptable;

/// <summary>
/// A named value of one of four kinds, copied by value: the unit of saved state and the payload of the load events.
/// Only the field named by <see cref="type"/> carries meaning. <c>default</c> is the empty variable that failed lookups return.
/// </summary>
[Serializable]
public struct TVariable : IEquatable<TVariable>
{
    /// <summary>The kinds a variable can hold; their names are written into save keys.</summary>
    public enum VariableType
    {
        Bool = 0,
        Float = 1,
        Int = 2,
        String = 3,
    }

    /// <summary>The key by which the game data finds the variable (ordinal, case-sensitive).</summary>
    public string? name;
    public VariableType type;
    public bool @bool;
    public float @float;
    public int @int;
    public string? @string;

    /// <summary>
    /// Makes a variable of <paramref name="_type"/> holding <paramref name="_value"/>, which must already be of that kind
    /// (bool, float, int, or string/null for String): there is no conversion between kinds.
    /// </summary>
    /// <exception cref="InvalidCastException">The value is of another kind.</exception>
    /// <exception cref="ArgumentNullException">A Bool, Float or Int variable was given no value.</exception>
    public TVariable(string? _name, VariableType _type, object? _value)
    {
        name = _name;
        type = _type;
        @bool = false;
        @float = 0f;
        @int = 0;
        @string = "";
        switch (_type)
        {
            case VariableType.Bool: @bool = Unbox<bool>(_value, _type); break;
            case VariableType.Float: @float = Unbox<float>(_value, _type); break;
            case VariableType.Int: @int = Unbox<int>(_value, _type); break;
            case VariableType.String:
                @string = _value is null or string
                    ? (string?)_value
                    : throw new InvalidCastException($"A String variable cannot hold a {_value.GetType().Name} value.");
                break;
        }
    }

    /// <summary>The value by kind: the boolean, float, integer or text as stored; none for a kind outside the four.</summary>
    public readonly object? Value => type switch
    {
        VariableType.Bool => @bool,
        VariableType.Float => @float,
        VariableType.Int => @int,
        VariableType.String => @string,
        _ => null,
    };

    private static T Unbox<T>(object? value, VariableType kind) where T : struct => value switch
    {
        T typed => typed,
        null => throw new ArgumentNullException(nameof(value), $"A {kind} variable needs a value."),
        _ => throw new InvalidCastException($"A {kind} variable cannot hold a {value.GetType().Name} value."),
    };

    /// <summary>All six fields equal; texts compared ordinally.</summary>
    public readonly bool Equals(TVariable other) =>
        string.Equals(name, other.name, StringComparison.Ordinal) && type == other.type && @bool == other.@bool
        && @float.Equals(other.@float) && @int == other.@int && string.Equals(@string, other.@string, StringComparison.Ordinal);

    public override readonly bool Equals(object? obj) => obj is TVariable other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(name, type, @bool, @float, @int, @string);

    public override readonly string ToString() => $"{type}|{name} = {Value ?? "none"}";
}
