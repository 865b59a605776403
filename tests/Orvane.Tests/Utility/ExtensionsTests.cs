/*
 * Pins down the text and number conversions of the extension methods: Vector2 to text and back,
 * string tails, float, int and bool conversions, words to TVariable.VariableType, and vector
 * reshaping. The Vector2 text is two numbers joined by a plus sign, so several tests deal with
 * what happens when a number brings a plus of its own. Both directions use the current culture, so
 * text must be read under the culture that wrote it. The tests are pure calls with no world and
 * share no state.
 */
using System.Globalization;
using System.Numerics;
using CsCheck;
using Orvane.Scriptable;
using Orvane.Utility;

namespace Orvane.Tests.Utility;

public sealed class ExtensionsTests
{
    [Theory]
    [InlineData(1.5f, -2f, "1.5+-2")]
    [InlineData(0f, 0f, "0+0")]
    [InlineData(-0.25f, 1000f, "-0.25+1000")]
    public void Vector2_text_form_is_x_plus_y_and_reads_back(float x, float y, string text)
    {
        Assert.Equal(text, new Vector2(x, y).Vector2ToString());
        Assert.Equal(new Vector2(x, y), text.StringToVector2());
    }

    [Fact]
    public void Vector2_text_form_round_trips_every_finite_value_whose_text_has_no_plus_of_its_own()
    {
        // A plus in a component's own text collides with the separator: 1E+20 would be cut in two,
        // while 1E-05 has no plus and passes. The filter is applied to x and y separately, since
        // either one can break the reading.
        Gen.Float.Where(f => float.IsFinite(f) && !f.ToString().Contains('+'))
            .Select(Gen.Float.Where(f => float.IsFinite(f) && !f.ToString().Contains('+')))
            .Sample((x, y) => new Vector2(x, y).Vector2ToString().StringToVector2() == new Vector2(x, y));
    }

    [Fact]
    public void Vector2_text_form_follows_the_current_culture_at_both_ends()
    {
        var previous = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so a clone is needed before its decimal separator can be
        // changed.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        try
        {
            CultureInfo.CurrentCulture = comma;
            Assert.Equal("1,5+-2", new Vector2(1.5f, -2f).Vector2ToString());
            Assert.Equal(new Vector2(1.5f, -2f), "1,5+-2".StringToVector2());
        }
        finally
        {
            // The culture is restored even when an assertion fails, because later code on this
            // thread would otherwise format numbers with a comma.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Vector2_text_with_more_pieces_uses_the_first_two()
    {
        // The text splits into 3, 4 and 5; x and y come from the first two and the 5 is ignored
        // without an error.
        Assert.Equal(new Vector2(3, 4), "3+4+5".StringToVector2());
    }

    [Theory]
    [InlineData("+4")]
    [InlineData("3+")]
    [InlineData("a+1")]
    public void Vector2_text_with_an_unreadable_piece_fails_with_the_format_error(string text)
    {
        // "+4" splits into an empty piece and 4, and "3+" into 3 and an empty piece. An empty
        // piece is not read as zero; it fails just as the letter does.
        Assert.Throws<FormatException>(() => text.StringToVector2());
    }

    [Fact]
    public void A_huge_component_written_in_exponent_form_does_not_read_back()
    {
        var text = new Vector2(1e38f, 1f).Vector2ToString();
        // Reading splits this at both plus signs into 1E, 38 and 1. The first piece, 1E, is no
        // number, so the reader throws instead of returning a wrong vector.
        Assert.Equal("1E+38+1", text);
        Assert.Throws<FormatException>(() => text.StringToVector2());
    }

    [Theory]
    [InlineData("abc", 2, "bc")]
    [InlineData("abc", 3, "abc")]
    [InlineData("abc", 5, "abc")]
    [InlineData("abc", 0, "")]
    public void GetLast_takes_the_tail_or_the_whole_text(string source, int length, string expected)
    {
        // A length beyond the text is no error: 5 of "abc" gives the whole "abc", and 0 gives the
        // empty string.
        Assert.Equal(expected, source.GetLast(length));
    }

    [Fact]
    public void GetLast_with_a_negative_length_is_out_of_range()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => "abc".GetLast(-1));
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.6f, 3)]
    [InlineData(-0.4f, 0)]
    public void Float_ToInt_rounds_halves_to_even(float value, int expected)
    {
        // Halves go to the even neighbour, so 1.5 and 2.5 both give 2 while 3.5 gives 4. Other
        // values go to the nearest integer, as 2.6 to 3.
        Assert.Equal(expected, value.ToInt());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void ToBool_is_true_only_for_one(int value, bool expected)
    {
        Assert.Equal(expected, value.ToBool());
    }

    [Fact]
    public void Bool_ToInt_is_one_or_zero()
    {
        Assert.Equal(1, true.ToInt());
        Assert.Equal(0, false.ToInt());
    }

    [Theory]
    [InlineData("Bool", TVariable.VariableType.Bool)]
    [InlineData("Float", TVariable.VariableType.Float)]
    [InlineData("Int", TVariable.VariableType.Int)]
    [InlineData("String", TVariable.VariableType.String)]
    [InlineData("float", TVariable.VariableType.Bool)]
    [InlineData("Colour", TVariable.VariableType.Bool)]
    public void ConvertToVariableType_matches_the_four_names_exactly_and_else_gives_Bool(string word, TVariable.VariableType expected)
    {
        Assert.Equal(expected, word.ConvertToVariableType());
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void ConvertToVariableType_refuses_an_empty_word(string? word)
    {
        // Null and empty throw, unlike an unknown word such as "Colour", which falls back to Bool.
        Assert.Throws<InvalidOperationException>(() => word.ConvertToVariableType());
    }

    [Fact]
    public void Vector_conversions_drop_truncate_or_flatten()
    {
        Assert.Equal(new Vector2(1, 2), new Vector3(1, 2, 3).ToV2());
        Assert.Equal(new Vector3Int(1, -1, 0), new Vector3(1.9f, -1.9f, 0.5f).ToVector3Int());
        // ToVector3Int cuts towards zero, so 2.5 gives 2, 3.5 gives 3 and -0.9 gives 0. This
        // differs from ToInt above, which rounds 3.5 to 4, and from a floor, which would take -0.9
        // to -1.
        Assert.Equal(new Vector3Int(2, 3, 0), new Vector3(2.5f, 3.5f, -0.9f).ToVector3Int());
        Assert.Equal(new Vector3(1, 7, 3), new Vector3(1, 2, 3).Flat(7));
    }
}
