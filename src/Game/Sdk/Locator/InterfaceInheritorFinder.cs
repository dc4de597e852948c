/*
 * Searches an interface's assembly by reflection, caches the concrete types it finds, and creates
 * them through their public parameterless constructors. CreateInstancesOfAllInheritors joins both
 * steps and drops the types that gave no instance. An exception from one constructor is logged, so
 * the remaining types are still created.
 */
using System.Reflection;

namespace Vexa;

/// <summary>Finds and creates every implementation of an interface, so that plug-ins need no registration.</summary>
public static class InterfaceInheritorFinder
{
    private static readonly Dictionary<Type, Type[]> Cache = [];

    /// <summary>Searches the assembly that declares <typeparamref name="T"/>, which keeps the tests' types out.</summary>
    public static List<Type> FindAllInheritorsOf<T>()
    {
        if (!Cache.TryGetValue(typeof(T), out var found))
        {
            found = [.. TypesOf(typeof(T).Assembly).Where(type => type != typeof(T) && !type.IsAbstract && type.IsAssignableTo(typeof(T)))];
            // An empty result is cached too, so a scan that failed is not tried again until
            // ClearCache.
            Cache[typeof(T)] = found;
        }

        // Callers get a new list, so changing it leaves the cached array intact.
        return [.. found];
    }

    public static List<T> CreateInstancesOfAllInheritors<T>() where T : class =>
        [.. FindAllInheritorsOf<T>().Select(CreateInstance<T>).OfType<T>()];

    public static T? CreateInstance<T>(Type type) where T : class
    {
        try
        {
            // A type without such a constructor gives null, with no warning.
            return (T?)type.GetConstructor(Type.EmptyTypes)?.Invoke(null);
        }
        catch (Exception error)
        {
            // Invoke wraps a constructor's exception in another; GetBaseException reaches the
            // inner message.
            Log.Warning($"Could not create instance of {type.Name}: {error.GetBaseException().Message}");
            return null;
        }
    }

    public static void ClearCache() => Cache.Clear();

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            Log.Warning($"Could not load types from assembly {assembly.FullName}: {error.Message}");
            return [];
        }
    }
}
