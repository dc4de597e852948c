/*
 * Turns an object and what it refers to into indented text by reflection. GetStringDebugData makes
 * a new Dump for each call, which holds the text so far and the objects already visited.
 * WriteObject goes through an object's fields, and WriteField writes each by its kind: simple
 * values in place, collections item by item, and other objects one level deeper through
 * WriteObject again.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Vexa;

/// <summary>Writes out an object's fields, and theirs in turn, for the debug overlay.</summary>
public static class ClassUtility
{
    /// <summary>
    /// FieldsOf climbs the base types itself, so without DeclaredOnly inherited public and
    /// protected fields would appear more than once.
    /// </summary>
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static string GetStringDebugData(object? target) => target is null ? "null" : new Dump().Of(target);

    /// <summary>
    /// Simple values are written on one line and not opened up. Types in the same namespace as Node
    /// or Vector2 count as simple, which stops the walk from going through a node's own fields.
    /// </summary>
    private static bool IsSimple(object? value) => value is null or string or Enum or decimal or DateTime or TimeSpan or Guid
        || value.GetType().IsPrimitive
        || value.GetType().Namespace == typeof(Node).Namespace
        || value.GetType().Namespace == typeof(Vector2).Namespace;

    /// <summary>
    /// The order of the cases matters: strings and dictionaries are sequences too, and a string
    /// would otherwise be listed character by character.
    /// </summary>
    private static string Format(object? value) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        IDictionary map => $"{{{string.Join(", ", map.Keys.Cast<object>().Select(key => $"{Format(key)}: {Format(map[key])}"))}}}",
        IEnumerable items => $"[{string.Join(", ", items.Cast<object?>().Select(Format))}]",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>The fields of a type and of its bases, short of the engine's and the runtime's own, which are plumbing.</summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null || type == typeof(Component) || type.IsAssignableTo(typeof(Delegate))
            ? []
            : [.. type.GetFields(OwnFields), .. FieldsOf(type.BaseType)];

    /// <summary>The compiler calls a property's field "&lt;Name&gt;k__BackingField".</summary>
    private static string NameOf(FieldInfo field) => field.Name.TrimStart('<').Split('>')[0];

    /// <summary>
    /// The placeholder stays as the result when the read fails before it can assign the value.
    /// </summary>
    private static object? Read(FieldInfo field, object owner)
    {
        object? value = "<unreadable>";
        App.SafeCall(() => value = field.GetValue(owner));
        return value;
    }

    private sealed class Dump
    {
        private readonly StringBuilder text = new();
        /// <summary>
        /// Compares by reference, so two equal but separate objects are both written out, and no
        /// type's own Equals is run.
        /// </summary>
        private readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);

        public string Of(object target)
        {
            WriteObject(target, 0);
            return text.ToString().TrimEnd('\r', '\n');
        }

        private void WriteObject(object target, int depth)
        {
            // Only a target handed straight to Of can be simple here, since WriteField and
            // WriteItem deal with simple values themselves.
            if (IsSimple(target))
            {
                Line(depth, $"{target.GetType().Name}: {Format(target)}");
            }
            else if (!visited.Add(target))
            {
                // Visited objects stay in the set for the whole dump, so one shared by two fields
                // gets this mark the second time, even without a cycle.
                Line(depth, $"{target.GetType().Name}: <circular-reference>");
            }
            else
            {
                foreach (var field in FieldsOf(target.GetType()))
                    WriteField(NameOf(field) + ": ", Read(field, target), depth);
            }
        }

        private void WriteField(string label, object? value, int depth)
        {
            // Dictionaries must be tested before sequences, because they are both and would
            // otherwise be written as indexed pairs.
            if (value is null || IsSimple(value))
            {
                Line(depth, label + Format(value));
            }
            else if (value is IDictionary map)
            {
                Line(depth, label + "{");
                foreach (DictionaryEntry entry in map)
                {
                    Line(depth + 1, "key: " + Format(entry.Key));
                    WriteItem("value: ", entry.Value, depth + 1);
                }

                Line(depth, "}");
            }
            else if (value is IEnumerable items)
            {
                // A field ids with the numbers 7 and 9 gives "ids: [", then "[0]: 7" and "[1]: 9"
                // one tab deeper, then "]".
                Line(depth, label + "[");
                foreach (var (index, item) in items.Cast<object?>().Index())
                    WriteItem($"[{index}]: ", item, depth + 1);
                Line(depth, "]");
            }
            else
            {
                Line(depth, label + value.GetType().Name);
                WriteObject(value, depth + 1);
            }
        }

        private void WriteItem(string label, object? item, int depth)
        {
            if (item is null || IsSimple(item))
            {
                Line(depth, label + Format(item));
                return;
            }

            Line(depth, label);
            WriteObject(item, depth + 1);
        }

        /// <summary>
        /// DialogStringInfo splits the dump at the line breaks and turns leading tabs into an
        /// indent, so both characters matter to it.
        /// </summary>
        private void Line(int depth, string line) => text.Append('\t', depth).Append(line).Append('\n');
    }
}
