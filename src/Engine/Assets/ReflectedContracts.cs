using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json.Serialization;

namespace Quabble.Engine;

/// <summary>
/// How every JSON form is read and written: members are got and set, and objects made, through reflection, never through a method made
/// at run time. The serializer would otherwise make one for every member and every type that it meets, and so would reflection for a
/// property read a second time; compiling those costs far more than reading a table once takes, and fell in the frame of the screen
/// that first read or saved it. The forms are the default ones, member for member.
/// </summary>
public sealed class ReflectedContracts : DefaultContractResolver
{
    public static readonly ReflectedContracts Instance = new();

    private ReflectedContracts() { }

    protected override JsonProperty CreateProperty(MemberInfo member, Newtonsoft.Json.MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        property.ValueProvider = member is PropertyInfo shown ? new StoredValue(shown) : new ReflectionValueProvider(member);
        return property;
    }

    protected override JsonContract CreateContract(Type objectType)
    {
        // A member declared as an interface, such as a read-only list, is made as the type that the serializer picked for it.
        var contract = base.CreateContract(objectType);
        var made = contract.CreatedType;
        if (contract.DefaultCreator is not null && !made.IsInterface && !made.IsAbstract && HasPlainConstructor(made))
            contract.DefaultCreator = () => Activator.CreateInstance(made, nonPublic: true)!;

        // The serializer reads an array into a list that it makes through a method of its own making. Bytes are a text of their own.
        if (contract is JsonArrayContract && objectType.IsSZArray && contract.Converter is null)
            contract.Converter = new ArrayReader(objectType.GetElementType()!);
        return contract;
    }

    private static bool HasPlainConstructor(Type type) =>
        type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;

    /// <summary>
    /// A property's value, read from and written to the field that holds it where its accessor is the compiler's own; a field is reached
    /// in place, where a property's accessor would be called through a method made for it.
    /// </summary>
    private sealed class StoredValue : IValueProvider
    {
        private readonly PropertyInfo property;
        private readonly FieldInfo? getFrom;
        private readonly FieldInfo? setTo;

        public StoredValue(PropertyInfo property)
        {
            this.property = property;
            var field = property.DeclaringType?.GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic);
            getFrom = IsPlain(property.GetMethod) ? field : FieldReturnedBy(property.GetMethod);
            setTo = IsPlain(property.SetMethod) ? field : null;
        }

        public object? GetValue(object target) => getFrom is not null ? getFrom.GetValue(target) : property.GetValue(target);

        public void SetValue(object target, object? value)
        {
            if (setTo is not null)
                setTo.SetValue(target, value);
            else
                property.SetValue(target, value);
        }

        private static bool IsPlain(MethodInfo? accessor) => accessor?.IsDefined(typeof(CompilerGeneratedAttribute), false) == true;

        /// <summary>The field that a getter written as <c>get =&gt; field</c> returns, read from its code: load this, load the field, return.</summary>
        private static FieldInfo? FieldReturnedBy(MethodInfo? getter)
        {
            const byte LoadThis = 0x02, LoadField = 0x7B, Return = 0x2A;
            if (getter is null || getter.IsStatic || getter.DeclaringType is not { IsGenericType: false } owner)
                return null;

            byte[]? code = getter.GetMethodBody()?.GetILAsByteArray();
            if (code is not [LoadThis, LoadField, _, _, _, _, Return])
                return null;

            try
            {
                var field = owner.Module.ResolveField(BitConverter.ToInt32(code, 2));
                return field is { IsStatic: false } && field.DeclaringType is { } holder && holder.IsAssignableFrom(owner) ? field : null;
            }
            catch (ArgumentException)
            {
                return null;
            }
        }
    }

    /// <summary>Reads an array item by item, as the serializer does; writing is left to the serializer.</summary>
    private sealed class ArrayReader(Type item) : Newtonsoft.Json.JsonConverter
    {
        public override bool CanWrite => false;

        public override bool CanConvert(Type objectType) => objectType.IsSZArray;

        public override object? ReadJson(
            Newtonsoft.Json.JsonReader reader, Type objectType, object? existingValue, Newtonsoft.Json.JsonSerializer serializer)
        {
            if (reader.TokenType == Newtonsoft.Json.JsonToken.Null)
                return null;
            if (reader.TokenType != Newtonsoft.Json.JsonToken.StartArray)
                throw new Newtonsoft.Json.JsonSerializationException($"An array was expected at {reader.Path}, not {reader.TokenType}.");

            var items = new List<object?>();
            while (true)
            {
                if (!reader.Read())
                    throw new Newtonsoft.Json.JsonSerializationException($"The array at {reader.Path} is cut off.");
                if (reader.TokenType == Newtonsoft.Json.JsonToken.EndArray)
                    break;
                if (reader.TokenType != Newtonsoft.Json.JsonToken.Comment)
                    items.Add(serializer.Deserialize(reader, item));
            }

            var array = Array.CreateInstance(item, items.Count);
            for (int i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }

        public override void WriteJson(Newtonsoft.Json.JsonWriter writer, object? value, Newtonsoft.Json.JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
