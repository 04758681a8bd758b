/*
 * Holds FlatObject.Read, the quick reader of flat JSON objects, to the results of the general
 * reader PreferenceFile.ReadAnyJson. Read either gives every entry or returns null to decline the
 * whole text, so an outcome is right when it declines exactly the expected texts and otherwise
 * agrees with the general reader. Both sides are serialized and compared as text.
 */
using Newtonsoft.Json;

namespace Engine.Tests;

/// <summary>The store's own form is read in one quick pass; whatever else stands in a file is left to the general reader.</summary>
public sealed class FlatObjectTests
{
    /// <summary>
    /// Strings and ints only, with the cases likeliest to trip a quick reader: JSON nested inside a
    /// string, control characters, characters outside the basic plane, an empty key and both ends
    /// of the int range.
    /// </summary>
    private static readonly Dictionary<string, object> Written = new()
    {
        ["gameModel"] = """{"gold":4321,"name":"Größe \"😀\"\n","path":"a\\b/c"}""",
        ["texts"] = "\b\f\n\r\t\u0001\u001f\u2028 ",
        [""] = "",
        ["key with \"quotes\" and é"] = "value",
        ["speed"] = 4,
        ["lowest"] = int.MinValue,
        ["highest"] = int.MaxValue,
        ["zero"] = 0,
    };

    /// <summary>
    /// True marks texts the quick pass must take, repeated keys and null among them. The false ones
    /// are partly valid JSON beyond its reach, such as fractions, nesting, escaped surrogate pairs
    /// and -2147483649, one below the lowest int, and partly broken or loose text.
    /// </summary>
    [Theory]
    [InlineData("""{}""", true)]
    [InlineData(""" { "a" : 1 , "b":"2", "a":null } """, true)]
    [InlineData("""{"a":"\u00e9\u0041\/\""}""", true)]
    [InlineData("""{"a":-0}""", true)]
    [InlineData("""{"a":1.5}""", false)]
    [InlineData("""{"a":1e3}""", false)]
    [InlineData("""{"a":12345678901}""", false)]
    [InlineData("""{"a":-2147483649}""", false)]
    [InlineData("""{"a":01}""", false)]
    [InlineData("""{"a":[1],"b":{}}""", false)]
    [InlineData("""{"a":true}""", false)]
    [InlineData("""{"a":"\ud83d\ude00"}""", false)]
    [InlineData("""{"a":"\x"}""", false)]
    [InlineData("{\"a\":\"raw \u0001\"}", false)]
    [InlineData("""{"a":'b'}""", false)]
    [InlineData("""{/* note */"a":1}""", false)]
    [InlineData("""{"a":1} and more""", false)]
    [InlineData("""{"a":1""", false)]
    [InlineData("""{"a":"1}""", false)]
    public void WhatTheQuickReadingTakesItReadsAsTheGeneralReaderDoes(string text, bool quick)
    {
        var read = FlatObject.Read(text);

        // Checked in both directions: taking too much fails as surely as declining too much.
        Assert.Equal(quick, read is not null);
        if (read is not null)
            Assert.Equal(JsonConvert.SerializeObject(PreferenceFile.ReadAnyJson(text)), JsonConvert.SerializeObject(read));
    }

    [Fact]
    public void TheStoresOwnWritingIsReadQuickly()
    {
        var text = JsonConvert.SerializeObject(Written, Formatting.Indented);

        var read = FlatObject.Read(text);

        Assert.NotNull(read);
        // The reading keeps a list of values for each key, so each written value is expected in an
        // array of one: 4 becomes [4].
        Assert.Equal(JsonConvert.SerializeObject(Written.ToDictionary(entry => entry.Key, entry => new[] { entry.Value })), JsonConvert.SerializeObject(read));
    }
}
