using System.Globalization;
using System.Reflection;
using Xunit.Sdk;

namespace Quabble.Tests;

/// <summary>The cases of a theory. A launched process is told only a row's number, so a row may hold anything.</summary>
internal static class TestRows
{
    public static IEnumerable<object?[]> Of(MethodInfo method) =>
        method.GetCustomAttributes<DataAttribute>().SelectMany(source => source.GetData(method));

    public static object?[] Arguments(MethodInfo method, int row)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
            return [];

        return [.. method.ResolveMethodArguments(Of(method).ElementAt(row)).Zip(parameters, Fit)];
    }

    private static object? Fit(object? value, ParameterInfo parameter)
    {
        var type = Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType;
        return value is null || type.IsInstanceOfType(value) ? value : Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }
}
