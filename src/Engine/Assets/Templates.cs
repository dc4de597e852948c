/*
 * Maps resource paths to functions that build components. RegisterAll fills the map from an
 * assembly's attributes, and Find wraps an entry in a Template that builds nothing until a copy is
 * asked for. Registration must come before lookup, since an unknown path gives null, or throws
 * through Require.
 */
using System.Reflection;

namespace Quabble.Engine;

/// <summary>The templates that code has registered under resource paths with <see cref="TemplateAttribute"/>.</summary>
public static class Templates
{
    /// <summary>
    /// Sorted by ordinal path, which gives List its order without a sort.
    /// </summary>
    private static readonly SortedDictionary<string, Func<Component>> Builders = new(StringComparer.Ordinal);

    /// <summary>
    /// A path registered again takes the later builder.
    /// </summary>
    public static void Register(string path, Func<Component> build) => Builders[path] = build;

    public static void RegisterAll(Assembly assembly)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component))))
        {
            // The constructor runs per copy, so a class without a public parameterless one fails
            // only then.
            if (type.GetCustomAttribute<TemplateAttribute>() is { } ofClass)
                Register(ofClass.Path, () => (Component)Activator.CreateInstance(type)!);

            foreach (var method in type.GetMethods(Statics))
            {
                // Binding happens here, so a method that takes parameters throws during
                // registration.
                if (method.GetCustomAttribute<TemplateAttribute>() is { } ofMethod)
                    Register(ofMethod.Path, method.CreateDelegate<Func<Component>>());
            }
        }
    }

    /// <summary>
    /// The last path segment becomes the name: "ui/shop" gives "shop". T is asked of the built
    /// node, not cast from the builder's result.
    /// </summary>
    public static Template<T>? Find<T>(string path) where T : Component =>
        Builders.TryGetValue(path, out var build) ? new Template<T>(Path.GetFileName(path), () => build().Node.Require<T>()) : null;

    /// <summary>A template that the game cannot do without.</summary>
    public static Template<T> Require<T>(string path) where T : Component =>
        Find<T>(path) ?? throw new InvalidOperationException($"There is no template at {path}.");

    /// <summary>The paths registered below a folder, in the order of their names.</summary>
    public static List<string> List(string folder) =>
        [.. Builders.Keys.Where(path => path.StartsWith(folder.TrimEnd('/') + "/", StringComparison.OrdinalIgnoreCase))];
}
