/*
 * Writes a clip to JSON as its Name and reads a string back through AudioClip.Load, while a null
 * or any other token reads as null.
 */
using Newtonsoft.Json;

namespace Quabble.Engine;

/// <summary>Lets a table give a clip by its name.</summary>
internal sealed class AudioClipConverter : JsonConverter<AudioClip>
{
    public override void WriteJson(JsonWriter writer, AudioClip? value, JsonSerializer serializer) => writer.WriteValue(value?.Name);

    public override AudioClip? ReadJson(JsonReader reader, Type type, AudioClip? existing, bool hasExisting, JsonSerializer serializer) =>
        reader.Value is string name ? AudioClip.Load(name) : null;
}
