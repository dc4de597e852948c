/*
 * Compares the project's JSON reading and writing with the serializer's own on one form that mixes
 * plain members, lists, nesting and bytes. Each text is read both ways and the results are
 * compared as JSON, so a difference in any public member shows. Damaged texts must fail both ways.
 */
using Newtonsoft.Json;

namespace Quabble.Tests;

/// <summary>The stored forms are read and written member for member as the serializer's defaults would, without its made methods.</summary>
public sealed class StoredFormTests
{
    /// <summary>
    /// With the serializer's usual setting, items read for Words would be added to its default
    /// entry; replacing drops that entry.
    /// </summary>
    private static readonly JsonSerializerSettings Default = new() { ObjectCreationHandling = ObjectCreationHandling.Replace };

    [Theory]
    [InlineData("""{"Name":"a","Count":3,"Kept":7,"Clamped":-5,"Items":[{"X":1},null,{"X":2}],"Numbers":[1,2,3],"Words":["x"],"Nested":{"Numbers":[]},"Bytes":"AQID"}""")]
    [InlineData("""{"Items":null,"Numbers":[ /* none */ ],"Words":[]}""")]
    [InlineData("""{}""")]
    public void AFormReadsAndWritesAsTheSerializersOwn(string text)
    {
        var ours = Json.Read<Form>(text)!;
        var theirs = JsonConvert.DeserializeObject<Form>(text, Default)!;

        // The first check covers our reader and writer together; the second writes our object with
        // the serializer, so a reading mistake cannot hide behind a matching writing one.
        Assert.Equal(JsonConvert.SerializeObject(theirs), Json.Write(ours));
        Assert.Equal(JsonConvert.SerializeObject(theirs), JsonConvert.SerializeObject(ours));
    }

    [Theory]
    [InlineData("""{"Numbers":[1,"x"]}""")]
    [InlineData("""{"Numbers":[1,null]}""")]
    [InlineData("""{"Numbers":{"a":1}}""")]
    [InlineData("""{"Numbers":[1,2""")]
    [InlineData("""{"Items":[{"X":"y"}]}""")]
    public void ADamagedArrayFailsAsItWouldHave(string text)
    {
        // Shows first that the serializer refuses the text, so the refusal expected of ours is the
        // same.
        Assert.ThrowsAny<JsonException>(() => JsonConvert.DeserializeObject<Form>(text, Default));
        Assert.False(Json.TryRead<Form>(text, out _, out string error));
        Assert.NotEmpty(error);
    }

    public sealed class Item
    {
        public int X { get; set; }
    }

    public sealed class Form
    {
        private int kept;
        private int clamped;

        public string? Name { get; set; }

        /// <summary>
        /// Can be set only during initialisation in C#, yet the reader has to fill it.
        /// </summary>
        public int Count { get; init; }

        /// <summary>A getter that returns its field, which is read in place, and a setter that is called.</summary>
        public int Kept { get => kept; set => kept = value * 2; }

        /// <summary>
        /// The getter differs from the field: -5 is stored but written as 0, so the writer has to
        /// call it.
        /// </summary>
        public int Clamped { get => Math.Max(clamped, 0); set => clamped = value; }

        /// <summary>
        /// The default shows which case applied: a missing member keeps it, an explicit null
        /// replaces it.
        /// </summary>
        public Item?[]? Items { get; set; } = [new Item { X = 9 }];

        public int[] Numbers { get; set; } = [4];

        public List<string> Words { get; set; } = ["default"];

        public Form? Nested { get; set; }

        public byte[]? Bytes { get; set; }
    }
}
