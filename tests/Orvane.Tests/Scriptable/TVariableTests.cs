/*
 * Pins down how TVariable, a struct with a name, a kind and one field per kind, takes in and gives
 * back a value. The constructor stores the value in the field its kind selects, and Value reads
 * that same field. The tests cover accepted, mismatched and missing values, a kind outside the
 * enum, the default instance, and equality and copying.
 */
using Orvane.Scriptable;
using static Orvane.Scriptable.TVariable.VariableType;

namespace Orvane.Tests.Scriptable;

public sealed class TVariableTests
{
    /// <summary>
    /// The test repeats 2.5 and -4 in its field checks, so a further Float or Int row with another
    /// number would fail there.
    /// </summary>
    public static TheoryData<TVariable.VariableType, object, object> Accepted => new()
    {
        { Bool, true, true },
        { Float, 2.5f, 2.5f },
        { Int, -4, -4 },
        { TVariable.VariableType.String, "hi", "hi" },
        { TVariable.VariableType.String, "", "" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void A_value_of_the_kind_is_stored_and_the_other_fields_are_cleared(TVariable.VariableType kind, object value, object expected)
    {
        var v = new TVariable("x", kind, value);
        Assert.Equal(expected, v.Value);
        Assert.Equal(kind == Bool && (bool)value, v.@bool);
        Assert.Equal(kind == Float ? 2.5f : 0f, v.@float);
        Assert.Equal(kind == Int ? -4 : 0, v.@int);
        // A cleared string field is empty, not null, unlike that of a default instance.
        Assert.Equal(kind == TVariable.VariableType.String ? (string)value : "", v.@string);
    }

    /// <summary>
    /// No numeric conversion takes place: the int 2 is refused for Float, although C# itself would
    /// widen it.
    /// </summary>
    public static TheoryData<TVariable.VariableType, object> Mismatched => new()
    {
        { Int, 1.5f },
        { Int, 1L },
        { Float, 2 },
        { Float, 2.0 },
        { Bool, "true" },
        { Bool, 1 },
        { TVariable.VariableType.String, 3 },
    };

    [Theory]
    [MemberData(nameof(Mismatched))]
    public void A_value_of_another_kind_is_an_invalid_cast(TVariable.VariableType kind, object value)
    {
        Assert.Throws<InvalidCastException>(() => new TVariable("x", kind, value));
    }

    /// <summary>
    /// Assert.Throws wants the exact exception type, so a missing value must stay distinct from the
    /// InvalidCastException of a mismatched one.
    /// </summary>
    [Theory]
    [InlineData(Bool)]
    [InlineData(Float)]
    [InlineData(Int)]
    public void A_missing_value_is_refused_for_the_value_kinds(TVariable.VariableType kind)
    {
        Assert.Throws<ArgumentNullException>(() => new TVariable("x", kind, null));
    }

    [Fact]
    public void A_String_made_with_none_keeps_none()
    {
        var v = new TVariable("x", TVariable.VariableType.String, null);
        Assert.Null(v.@string);
        Assert.Null(v.Value);
    }

    [Fact]
    public void A_kind_outside_the_four_stores_nothing_and_has_no_value()
    {
        var v = new TVariable("x", (TVariable.VariableType)7, 5);
        Assert.Null(v.Value);
        Assert.Equal(0, v.@int);
    }

    [Fact]
    public void The_empty_variable_is_all_zero_and_its_value_is_false()
    {
        var empty = default(TVariable);
        Assert.Null(empty.name);
        Assert.Null(empty.@string);
        // Bool is the enum's zero value; reordering the enum would change what an empty variable
        // reads as.
        Assert.Equal(Bool, empty.type);
        Assert.Equal(false, empty.Value);
    }

    [Fact]
    public void Equality_compares_all_six_fields()
    {
        Assert.Equal(new TVariable("Level", Int, 3), new TVariable("Level", Int, 3));
        Assert.NotEqual(new TVariable("Level", Int, 3), new TVariable("Level", Int, 4));
        // The value fields are all alike here, so only the kind tells the two apart.
        Assert.NotEqual(new TVariable("Level", Int, 0), new TVariable("Level", Float, 0f));
        Assert.NotEqual(new TVariable("level", Int, 3), new TVariable("Level", Int, 3));
        Assert.NotEqual(new TVariable("s", TVariable.VariableType.String, ""), new TVariable("s", TVariable.VariableType.String, null));
        // These differ only in the string field: null in the default, empty in the constructed
        // one.
        Assert.NotEqual(default, new TVariable(null, Bool, false));
    }

    [Fact]
    public void Assignment_copies()
    {
        var a = new TVariable("a", Int, 1);
        var b = a;
        b.@int = 2;
        Assert.Equal(1, a.@int);
    }
}
