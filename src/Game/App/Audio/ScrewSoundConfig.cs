/*
 * Pairs the clips for driving a screw in and taking it out, both found from one kind name, and
 * lets JSON hold just that name. The converter writes the name and, on reading, goes back through
 * Load to fetch the clips again.
 */
using Newtonsoft.Json;

namespace Quabble.Shell;

/// <summary>The pair of sounds of one kind of screw. In a table it is written as the kind's name, such as "metal".</summary>
[JsonConverter(typeof(NameConverter))]
public sealed class ScrewSoundConfig
{
    private readonly string kind;

    private ScrewSoundConfig(string kind)
    {
        this.kind = kind;
        screwInSound = AudioClip.Load($"sfx/screw_{kind}_in");
        screwOutSound = AudioClip.Load($"sfx/screw_{kind}_out");
    }

    public AudioClip screwInSound { get; }
    public float volumeInSound { get; set; } = 1;
    public AudioClip screwOutSound { get; }
    public float volumeOutSound { get; set; } = 1;

    public static ScrewSoundConfig Load(string kind) => new(kind);

    private sealed class NameConverter : JsonConverter<ScrewSoundConfig>
    {
        /// <summary>
        /// The volumes are not written, so a config read back has both at 1.
        /// </summary>
        public override void WriteJson(JsonWriter writer, ScrewSoundConfig? value, JsonSerializer serializer) =>
            writer.WriteValue(value?.kind);

        /// <summary>
        /// "metal" loads sfx/screw_metal_in and sfx/screw_metal_out; a token that is not a string,
        /// such as null, gives null.
        /// </summary>
        public override ScrewSoundConfig? ReadJson(
            JsonReader reader, Type type, ScrewSoundConfig? existing, bool hasExisting, JsonSerializer serializer) =>
            reader.Value is string kind ? Load(kind) : null;
    }
}
