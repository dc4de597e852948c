/*
 * Saves the fields of a compiler-generated closure object as JSON keyed by field name, and writes
 * such JSON back into a closure of the same type. TestDevice saves before a launch, the launched
 * process restores into a new instance and saves again after the body, and the device restores
 * that answer into the caller's closure. Fields picks the same fields in both directions, and
 * nested closures are handled by recursion.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quabble.Tests;

/// <summary>Copies the variables that a lambda captured from one process to another.</summary>
internal static class Closure
{
    /// <summary>
    /// Without IncludeFields, captured value tuples would lose their items, which are fields.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>
    /// An ordinary test instance, or a closure with nothing to carry, gives an empty string, which
    /// Restore takes as nothing to do.
    /// </summary>
    public static string Save(object? closure) =>
        IsClosure(closure?.GetType()) && Fields(closure!).Any() ? ToJson(closure!).ToJsonString() : "";

    public static void Restore(object? closure, string saved)
    {
        if (saved != "")
            FromJson(closure!, JsonNode.Parse(saved)!);
    }

    private static JsonObject ToJson(object closure)
    {
        var saved = new JsonObject();
        foreach (var field in Fields(closure))
        {
            var value = field.GetValue(closure);
            saved[field.Name] = IsClosure(value?.GetType()) ? ToJson(value!) : JsonSerializer.SerializeToNode(value, field.FieldType, Json);
        }

        return saved;
    }

    private static void FromJson(object closure, JsonNode saved)
    {
        foreach (var field in Fields(closure))
        {
            if (IsClosure(field.FieldType) && saved[field.Name] is { } outer)
            {
                // In the calling test the existing outer closure is filled in place, so the test's
                // own code sees the new values; in a launched process the field is still null and
                // needs an instance.
                var value = field.GetValue(closure) ?? Activator.CreateInstance(field.FieldType)!;
                FromJson(value, outer);
                field.SetValue(closure, value);
            }
            else
            {
                field.SetValue(closure, saved[field.Name].Deserialize(field.FieldType, Json));
            }
        }
    }

    private static bool IsClosure(Type? type) => type is not null && type.IsDefined(typeof(CompilerGeneratedAttribute));

    // The test instance, the device and the compiler's cached delegates stay behind.
    private static IEnumerable<FieldInfo> Fields(object closure) => closure.GetType()
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        .Where(field => field.Name != "<>4__this" && field.FieldType != typeof(TestDevice))
        .Where(field => !field.FieldType.IsAssignableTo(typeof(Delegate)));
}
