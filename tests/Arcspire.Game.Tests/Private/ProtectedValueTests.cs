/*
 * Pins the reactive properties that hold a number or flag as scrambled text. Each is a
 * ReactiveProperty<string> whose own typed Value hides the text one, so the tests cast to the base
 * type to read or write the text, or use CurrentValue. A typed write turns the value into
 * invariant text and scrambles it; a typed read follows whatever text is held. Base64XCryptor
 * serves as the independent check of that text.
 */
using System.Globalization;
using Arcspire.Game.Private;
using R3;

namespace Arcspire.Game.Tests.Private;

public sealed class ProtectedValueTests
{
    [Fact]
    public void Setting_the_current_value_notifies_again()
    {
        var value = new ProtectedIntReactiveProperty(5);
        var notifications = 0;
        using var subscription = value.Subscribe(_ => notifications++);

        value.Value = 5;
        value.Value = 5;

        // Subscribing delivers the current value at once, and the two equal writes add one each. A
        // plain ReactiveProperty would drop the equal writes.
        Assert.Equal(3, notifications);
        Assert.Equal(5, value.Value);
    }

    [Fact]
    public void A_read_follows_the_stored_text_however_it_was_written()
    {
        var source = new ProtectedFloatReactiveProperty(2.5f);
        var f = new ProtectedFloatReactiveProperty(1f);
        var i = new ProtectedIntReactiveProperty(1);
        var l = new ProtectedLongReactiveProperty(1);
        var b = new ProtectedBoolReactiveProperty(false);
        // Reading everything first gives a property the chance to remember its number, so the text
        // writes below would expose a remembered value that is not refreshed.
        Assert.Equal((1f, 1, 1L, false), (f.Value, i.Value, l.Value, b.Value));

        // Writing the scrambled text itself (as a load does) is seen by the next read.
        ((ReactiveProperty<string>)f).Value = ((ReactiveProperty<string>)source).Value;
        ((ReactiveProperty<string>)i).Value = ((ReactiveProperty<string>)new ProtectedIntReactiveProperty(7)).Value;
        ((ReactiveProperty<string>)l).Value = ((ReactiveProperty<string>)new ProtectedLongReactiveProperty(9_000_000_000)).Value;
        ((ReactiveProperty<string>)b).Value = ((ReactiveProperty<string>)new ProtectedBoolReactiveProperty(true)).Value;
        Assert.Equal((2.5f, 7, 9_000_000_000L, true), (f.Value, i.Value, l.Value, b.Value));

        // A typed write after a text write must win in turn, whichever way the previous value came
        // in.
        f.Value = 3f;
        i.Value = 8;
        Assert.Equal((3f, 8), (f.Value, i.Value));
    }

    [Fact]
    public void Every_kind_notifies_on_every_set()
    {
        var f = new ProtectedFloatReactiveProperty(1.5f);
        var b = new ProtectedBoolReactiveProperty(true);
        var count = 0;
        // Skip(1) drops the value delivered on subscription, so the count holds writes only.
        using var s1 = f.Skip(1).Subscribe(_ => count++);
        using var s2 = b.Skip(1).Subscribe(_ => count++);

        f.Value = 1.5f;
        b.Value = true;

        Assert.Equal(2, count);
    }

    /// <summary>
    /// Seven significant digits survive: 12345678 becomes "1.234568E+07" and reads back as
    /// 12345680, while 9999999 has just seven digits and returns unchanged.
    /// </summary>
    [Theory]
    [InlineData(12345678f, 12345680f)]
    [InlineData(1.23456789f, 1.234568f)]
    [InlineData(-0.5f, -0.5f)]
    [InlineData(9999999f, 9999999f)]
    public void A_float_keeps_seven_significant_digits(float set, float expected)
    {
        // The value goes in through the setter here, not through the constructor, so the rounding
        // of a write is what is tested.
        var value = new ProtectedFloatReactiveProperty { Value = set };

        Assert.Equal(expected, value.Value);
    }

    [Fact]
    public void A_float_is_held_as_the_scrambled_g7_text()
    {
        var value = new ProtectedFloatReactiveProperty(12345678f);

        Assert.Equal("1.234568E+07", Base64XCryptor.Decode(value.CurrentValue));
    }

    /// <summary>
    /// The limits have ten digits, so a detour through the seven-digit float form would change
    /// them.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData(0)]
    public void An_int_keeps_all_its_digits(int set) => Assert.Equal(set, new ProtectedIntReactiveProperty(set).Value);

    [Fact]
    public void A_bool_is_held_as_true_or_false_text()
    {
        var value = new ProtectedBoolReactiveProperty(true);

        Assert.Equal("True", Base64XCryptor.Decode(value.CurrentValue));
        value.Value = false;
        Assert.False(value.Value);
    }

    [Fact]
    public void The_held_text_does_not_show_the_number()
    {
        var value = new ProtectedIntReactiveProperty(424242);

        Assert.DoesNotContain("424242", value.CurrentValue, StringComparison.Ordinal);
        Assert.Equal("424242", Base64XCryptor.Decode(value.CurrentValue));
    }

    /// <summary>
    /// At 1e12 neighbouring floats lie 65536 apart, so subtracting 50 gives the same number.
    /// 100.00001 is a different float from 100, but both are "100" in seven digits.
    /// </summary>
    [Theory]
    [InlineData(1e12f, 1e12f - 50f)]
    [InlineData(100f, 100.00001f)]
    [InlineData(-3.5f, -3.5f)]
    public void A_write_that_shows_the_same_text_keeps_the_held_text(float first, float second)
    {
        var value = new ProtectedFloatReactiveProperty(first);
        var held = value.CurrentValue;
        var notifications = 0;
        using var subscription = value.Skip(1).Subscribe(_ => notifications++);

        value.Value = second;

        // Same compares the reference: equal text must not be scrambled into a new string, yet
        // subscribers are still told of the write.
        Assert.Same(held, value.CurrentValue);
        Assert.Equal(1, notifications);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(123.456f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_changed_write_holds_the_scrambled_text_of_its_g7_form(float set)
    {
        var value = new ProtectedFloatReactiveProperty(7f) { Value = set };

        Assert.Equal(set.ToString("G7", CultureInfo.InvariantCulture), Base64XCryptor.Decode(value.CurrentValue));
        // Encoding the same text again must give an equal result, so scrambling has to be
        // repeatable and free of random parts.
        Assert.Equal(Base64XCryptor.Encode(set.ToString("G7", CultureInfo.InvariantCulture)), value.CurrentValue);
    }

    [Fact]
    public void Unwatched_writes_are_seen_by_every_later_reader_of_the_held_text()
    {
        var value = new ProtectedFloatReactiveProperty(1f);
        // Two writes follow each other with no read or subscriber between, so only the last,
        // 1234.5, may show up in any later view of the property.
        value.Value = 2f;
        value.Value = 1234.5f;
        var expected = Base64XCryptor.Encode("1234.5");

        Assert.Equal(1234.5f, value.Value);
        Assert.Equal(expected, ((ReactiveProperty<string>)value).Value);
        // Two reads in a row return one string instance, so the text is not built anew for each
        // reader.
        Assert.Same(value.CurrentValue, value.CurrentValue);
        Assert.Equal(expected, value.ToString());
        var seen = new List<string>();
        using (value.Subscribe(seen.Add))
        {
            value.Value = 7f;
        }

        // The subscription has ended, so 8 must not reach the list, though the held text still has
        // to change.
        value.Value = 8f;
        Assert.Equal([expected, Base64XCryptor.Encode("7")], seen);
        Assert.Equal(Base64XCryptor.Encode("8"), value.CurrentValue);
        // Only the plain number is serialized, under "Value". The level entries in the laboratory
        // save have this same shape.
        Assert.Equal("{\"Value\":8}", System.Text.Json.JsonSerializer.Serialize(new ProtectedIntReactiveProperty { Value = 8 }));
    }

    [Fact]
    public void Int_long_and_bool_writes_hold_their_invariant_text()
    {
        var i = new ProtectedIntReactiveProperty { Value = -42 };
        var l = new ProtectedLongReactiveProperty { Value = long.MinValue };
        var b = new ProtectedBoolReactiveProperty { Value = true };

        // The minus sign and the digits are compared as text because a culture-dependent form
        // could still read back correctly on the same machine.
        Assert.Equal("-42", Base64XCryptor.Decode(i.CurrentValue));
        Assert.Equal(long.MinValue.ToString(CultureInfo.InvariantCulture), Base64XCryptor.Decode(l.CurrentValue));
        Assert.Equal("True", Base64XCryptor.Decode(b.CurrentValue));
    }

    [Fact]
    public void A_caller_key_round_trips()
    {
        var scrambled = Base64XCryptor.Encrypt("energy 100", "k3y");

        Assert.Equal("energy 100", Base64XCryptor.Decrypt(scrambled, "k3y"));
    }
}
