using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Quabble.Engine;

/// <summary>
/// How the tables and the levels are read: members are set, and objects made, through reflection. The serializer would otherwise make
/// a method at run time for every member and every type that it meets, and compiling those costs far more than reading a table once
/// by reflection takes, in the frame of the screen that first reads it.
/// </summary>
public sealed class ReflectedContracts : DefaultContractResolver
{
    public static readonly ReflectedContracts Instance = new();

    private ReflectedContracts() { }

    protected override JsonProperty CreateProperty(MemberInfo member, Newtonsoft.Json.MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        property.ValueProvider = new ReflectionValueProvider(member);
        return property;
    }

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (contract.DefaultCreator is not null && !objectType.IsInterface && !objectType.IsAbstract && HasPlainConstructor(objectType))
            contract.DefaultCreator = () => Activator.CreateInstance(objectType, nonPublic: true)!;
        return contract;
    }

    private static bool HasPlainConstructor(Type type) =>
        type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
}
